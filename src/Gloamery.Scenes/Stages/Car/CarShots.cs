using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The car's ten shots.</summary>
internal sealed class CarShots(MonsterSet set, Figure car)
{
    private const int WarningLength = 4 * CarTriggerableElement.WarningLead;
    private const int DashLength = 4 * CarTriggerableElement.DashLead;

    // Distances up the road. The bumper is a whisker from the hero on the note, and the car hangs there through
    // the window, so that a late dodge still looks like one.
    private const float OnTheNote = 5.4f;
    private const float WindowClosed = 3.6f;
    private const float Gone = -19;

    private static readonly Vector3 DollBeside = new(1.35f, 1.75f, 0.2f);

    /// <summary>The car comes down the right (1) or left (-1) road, honking on 8 and 16 and charging on 31.</summary>
    public Sequence Warning(string name, int side)
    {
        var distance = new Curve<float>(float.Lerp)
        {
            { 0, 48 },
            { 8, 21, Ease.OutQuad },
            { 15, 21 },
            { 18, 17.5f, Ease.OutQuad },
            { 31, 20 },
            { WarningLength - 1, OnTheNote + 0.4f, Ease.InQuad },
        };
        Shot shot = set
            .Shots.Shot(name, WarningLength + 32)
            .Camera(0, new(0, 2.1f, -9.5f), new(0, 2, 4), 36)
            .Camera(16, new(-side * 0.8f, 2.6f, -10.5f), new(side * 1.6f, 2, 4), 36, side * 1.5f)
            .Camera(WarningLength - 2, new(0, 3.4f, -14), new(0, 1.9f, 2), 37)
            .Camera(WarningLength + 16, new(-side * 2.4f, 2.6f, -12.5f), new(-side * 3, 1.7f, 0), 35)
            .Shake(8, 6, 0.35f)
            .Shake(16, 6, 0.5f)
            .Hero(0, default, 180)
            .Hero(8, default, 180)
            .Hero(12, default, 180 - side * 70, Ease.OutBack)
            .Hero(30, default, 180 - side * 70)
            .Hero(38, default, 180 - side * 180)
            .Doll(0, new(0, 3.1f, 0.4f), 180)
            .Doll(8, new(0, 3.1f, 0.4f), 180)
            .Doll(20, new(-side * 2, 2, 0), 180 - side * 30)
            .Play(car, 0, "Drive", 0)
            .Play(car, 8, "Honk", 0)
            .Play(car, 16, "Honk", 0)
            .Play(car, 24, "Crouch")
            .Play(car, 31, "Drive", 2);
        return Charge(shot, side, WarningLength, distance);
    }

    /// <summary>The car bursts out of the left road with no time to stare.</summary>
    public Sequence Dash()
    {
        var distance = new Curve<float>(float.Lerp)
        {
            { 0, 27 },
            { 4, 20, Ease.OutQuad },
            { DashLength - 1, OnTheNote + 0.4f, Ease.InQuad },
        };
        Shot shot = set
            .Shots.Shot("Dash", DashLength + 32)
            .Camera(0, new(1.5f, 1, -8), new(-1.6f, 2.2f, 4), 42, -7)
            .Camera(DashLength, new(1, 2.4f, -12), new(0, 2, 2), 42, -4)
            .Camera(DashLength + 16, new(2.4f, 2.6f, -12.5f), new(3, 1.7f, 0), 35)
            .Hero(0, default)
            .Doll(0, new(2, 2, 0), 210)
            .Play(car, 0, "Honk", 0)
            .Play(car, 4, "Honk", 0);
        return Charge(shot, -1, DashLength, distance);
    }

    public Sequence Scare() =>
        set
            .Shots.Shot("Scare", 36)
            .Camera(0, new(0.9f, 0.9f, -7.4f), new(0, 2.1f, 1), 50, -3)
            .Camera(8, new(0.8f, 0.9f, -6.2f), new(0, 2.1f, 1), 42, 7, Ease.OutCubic)
            .Camera(36, new(0.7f, 0.9f, -5.8f), new(0, 2.1f, 1), 42, 9)
            .Shake(0, 26, 1.3f)
            .Hero(0, new(0.5f, 0, -1.1f), 180)
            .Doll(0, new(-1.9f, 1.3f, -0.8f), 165)
            .HeroPlays(0, "Scared", 0)
            .DollPlays(0, "Scared", 0)
            .Move(set.Wrapper, 0, new(0, 0.2f, 5.4f), new(0, 180, 0))
            .Move(set.Wrapper, 6, new(0, 0.5f, 3.9f), new(0, 180, 0), 1.2f, Ease.OutBack)
            .Play(car, 0, "Roar", 0);

    /// <summary>Across the square to the car, asleep by the kerb.</summary>
    public Sequence Sleeping() =>
        Drift("Sleeping", new(-3.5f, 1.6f, -7), new(-1.5f, 2.2f, -7.5f), new(2.6f, 2, 6), 34)
            .Hero(0, default, 115)
            .HeroPlays(0, "Stand")
            .Doll(0, new(-1.3f, 1.8f, 0.8f), 140)
            .DollPlays(0, "Float")
            .Move(set.Wrapper, 0, new(6.5f, 0, 9), new(0, 235, 0))
            .Play(car, 0, "Sleep", 0);

    /// <summary>Close on the car's face.</summary>
    public Sequence Staring() =>
        Drift("Staring", new(0.6f, 1, 1.5f), new(3, 1.3f, 0.8f), new(5.4f, 2.3f, 9.6f), 38, 4)
            .Hero(0, new(-3, 0, -3), 40)
            .Doll(0, new(-4, 1.8f, -3), 40)
            .Move(set.Wrapper, 0, new(6, 0, 10.4f), new(0, 210, 0))
            .Play(car, 0, "Idle", 0);

    /// <summary>From above, as the car prowls round the hero.</summary>
    public Sequence Circling() =>
        Drift("Circling", new(-2, 15, -16), new(2, 14, -15), new(0, 0.8f, 0.5f), 36)
            .Hero(0, default, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, DollBeside, 190)
            .DollPlays(0, "Scared")
            .Play(car, 0, "Drive", 0)
            .Each(time =>
                Place(Rotations.Euler(0, 360 * time / 256 + 40, 0).Rotate(new(0, 0, 7.4f)), 360 * time / 256 + 130)
            );

    /// <summary>The hero creeps down a road, and the car creeps after him.</summary>
    public Sequence Following()
    {
        Vector3 Road(float distance) => OnRoad(-1, distance);
        return set
            .Shots.Shot("Following", 256)
            .Camera(0, Road(9) + new Vector3(2.6f, 1.2f, 0), Road(18) + new Vector3(0, 1.9f, 0), 38)
            .Camera(256, Road(-3) + new Vector3(2.6f, 1.2f, 0), Road(6) + new Vector3(0, 1.9f, 0), 38, 0, Ease.Linear)
            .Hero(0, Road(16), 150)
            .Hero(256, Road(4), 150, Ease.Linear)
            .HeroPlays(0, "Walk")
            .Doll(0, Road(15.5f) + new Vector3(-1.4f, 1.7f, -0.4f), 165)
            .Doll(256, Road(3.5f) + new Vector3(-1.4f, 1.7f, -0.4f), 165, Ease.Linear)
            .DollPlays(0, "Float")
            .Play(car, 0, "Drive", 0)
            .Each(time => Place(Road(30 - 17 * time / 256), 150));
    }

    public Sequence Friends() =>
        Alone(Drift("Friends", new(-0.9f, 1.3f, -6.2f), new(1.6f, 1.5f, -5.8f), new(0.55f, 1.45f, 0), 32));

    /// <summary>
    /// The moon while the level's name is up, and then down to the hero, so that the two come into the picture once the
    /// name has gone and before the song begins.
    /// </summary>
    public Sequence Opening() =>
        Alone(
            set.Shots.Shot("Opening", 240)
                .Camera(0, new(3, 11, -24), new(-5, 14.5f, 10), 36)
                .Camera(120, new(2.6f, 10.6f, -23), new(-4.6f, 14.2f, 10), 36)
                .Camera(184, new(1.5f, 5, -17), new(0, 3.5f, 4), 36, 0, Ease.InOutQuad)
                .Camera(240, new(0.3f, 1.6f, -7), new(0.4f, 1.5f, 0), 33)
        );

    private static Vector3 OnRoad(int side, float distance) =>
        Rotations.Euler(0, side * Street.RoadAngle, 0).Rotate(new(0, 0, distance));

    // Past the hero the car swerves back to its own side, and leaves clear the side that he jumps to.
    private static Vector3 OnCharge(int side, float distance) =>
        OnRoad(side, distance) + Vector3.UnitX * (side * 0.13f * MathF.Pow(MathF.Min(distance, 0), 2));

    private Sequence Charge(Shot shot, int side, float note, Curve<float> distance)
    {
        distance.Add(note + 4, WindowClosed, Ease.Linear);
        distance.Add(note + 18, Gone, Ease.Linear);
        ParticleEmitter fumes =
            car["Root"].FindBelow<ParticleEmitter>()
            ?? car["Root"]
                .Emitter(Effects.Dust with { Size = 0.8f, Area = new(1.4f, 0.1f, 0.5f) }, new(0, 0.5f, -2.2f));
        return shot.Doll(note + 4, new(-side * 4.3f, 2.2f, 0.2f), 180)
            .Play(car, note - 7, "Roar")
            .Cue(note - 12, fumes.Play)
            .Cue(note + 4, fumes.Play)
            .Shake(note + 4, 12, 0.6f)
            .Each(time =>
            {
                float away = distance.At(time);
                Vector3 heading = OnCharge(side, away - 0.5f) - OnCharge(side, away);
                // At time 0 the shot also stands in for the other side's, and must give nothing away.
                Place(OnCharge(side, away), Rotations.Look(heading).ToEuler().Y, time > 0 && away > Gone ? 1 : 0);
            });
    }

    /// <summary>A loop in which the camera drifts from one place to another and back.</summary>
    private Shot Drift(string name, Vector3 from, Vector3 to, Vector3 toward, float fov, float roll = 0) =>
        set
            .Shots.Shot(name, 256)
            .Camera(0, from, toward, fov, roll)
            .Camera(128, to, toward, fov, -roll)
            .Camera(256, from, toward, fov, roll);

    private Shot Alone(Shot shot) =>
        shot.Hero(0, default, 168)
            .HeroPlays(0, "Stand")
            .Doll(0, DollBeside, 205)
            .DollPlays(0, "Float")
            .Move(set.Wrapper, 0, new(0, 0, 90), scale: 0);

    private void Place(Vector3 position, float yaw, float scale = 1) =>
        (set.Wrapper.LocalPosition, set.Wrapper.LocalEulerAngles, set.Wrapper.LocalScale) = (
            position,
            new Vector3(0, yaw, 0),
            new Vector3(scale)
        );
}
