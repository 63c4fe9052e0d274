namespace Gloamery.Robot;

public static class SongPosition
{
    /// <summary>
    /// Song seconds by which a press sent now would be late for a quarter beat, as a player with the device's
    /// latencies perceives it.
    /// </summary>
    public static double SecondsPast(long quarterBeat) =>
        Managers.trackManager.getTrackTime()
        + HeadlessHost.PollSeconds
        - SaveStateManager.DeviceSettings.SoundLatencyInSeconds
        - SaveStateManager.DeviceSettings.InputLatencyInSeconds
        - Managers.songManager.GetQuarterBeatTimeInSeconds(quarterBeat);
}
