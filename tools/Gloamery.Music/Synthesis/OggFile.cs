using OggVorbisEncoder;

namespace Gloamery.Music;

/// <summary>Compresses audio as Ogg Vorbis that decodes to the same samples at the same places.</summary>
internal static class OggFile
{
    private const float Quality = 0.4f;
    private const int Block = 1024;

    public static byte[] Encode(Stereo audio)
    {
        var info = VorbisInfo.InitVariableBitRate(channels: 2, Synth.Rate, Quality);
        var stream = new OggStream(serialNumber: 1);
        var file = new MemoryStream();
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(stream, file, force: true);

        var encoder = ProcessingState.Create(info);
        float[][] channels = [WithLeadIn(audio.Left), WithLeadIn(audio.Right)];
        for (var done = 0; done < channels[0].Length; done += Block)
        {
            encoder.WriteData(channels, Math.Min(Block, channels[0].Length - done), done);
            Drain(encoder, stream, file);
        }
        encoder.WriteEndOfStream();
        Drain(encoder, stream, file);
        WritePages(stream, file, force: true);
        return file.ToArray();
    }

    /// <summary>
    /// The encoder uses up its first block to get going, which would make every note early. The audio's own end is
    /// given to it for that, as that is what comes before the start of a loop.
    /// </summary>
    private static float[] WithLeadIn(float[] channel) => [.. channel.AsSpan(^Block), .. channel];

    private static void Drain(ProcessingState encoder, OggStream stream, Stream file)
    {
        while (!stream.Finished && encoder.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            WritePages(stream, file, force: false);
        }
    }

    private static void WritePages(OggStream stream, Stream file, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
