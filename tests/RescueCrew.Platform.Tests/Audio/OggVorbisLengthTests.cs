/*
 * Checks OggVorbisLength.Read against files in a temporary folder: one from an encoder, the others
 * put together here byte by byte. IdentificationHeader makes the packet that holds the sample
 * rate, OggPage wraps a packet in a page that carries a sample number, and Write stores the joined
 * pages and hands back the path to read. Readable input must give the last sample number over the
 * rate; foreign or damaged input must give null, not an exception. xUnit builds the class anew for
 * each test case, so the folder is made and deleted around each one.
 */
using System.Buffers.Binary;
using System.Text;
using RescueCrew.Platform.Audio;

namespace RescueCrew.Platform.Tests.Audio;

/// <summary>A sound's length read from its Ogg Vorbis headers, and no length at all for anything else.</summary>
public sealed class OggVorbisLengthTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases and test runs that overlap in time out of each other's folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "rescuecrew-ogg-" + Guid.NewGuid().ToString("N"));

    public OggVorbisLengthTests()
    {
        Directory.CreateDirectory(folder);
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter. A new member needs its own
    /// arm in the switch below, or the default arm builds the page numbered -1 for it.
    /// </summary>
    public enum NotASound
    {
        Empty,
        Words,
        Noise,
        OpusInsteadOfVorbis,
        ManySegmentsThenNoise,
        HeaderPageOnlyCutShort,
        NoSampleRate,
        LastPageFinishesNoSample,
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_file_made_by_an_encoder_reads_as_its_length()
    {
        string path = Write("tone.ogg", TinyOggFile.Bytes);

        Assert.Equal(TinyOggFile.LengthSeconds, OggVorbisLength.Read(path)!.Value, 3);
    }

    [Theory]
    [InlineData(44100u, 88200L, 2f)]
    [InlineData(22050u, 33075L, 1.5f)]
    [InlineData(48000u, 12000L, 0.25f)]
    [InlineData(8000u, 0L, 0f)]
    public void The_length_is_the_last_pages_sample_number_over_the_sample_rate(uint sampleRate, long lastSample, float seconds)
    {
        // 88200 samples at 44100 a second give 2 s. A last sample number of 0 is still a length, 0
        // s, and must not read as null.
        string path = Write("made.ogg", [.. OggPage(2, 0L, IdentificationHeader(sampleRate)), .. OggPage(4, lastSample, new byte[40])]);

        Assert.Equal(seconds, OggVorbisLength.Read(path)!.Value, 4);
    }

    [Fact]
    public void The_length_comes_from_the_last_page_even_with_many_pages_before_it()
    {
        var pages = new List<byte>(OggPage(2, 0L, IdentificationHeader(16000)));
        for (int page = 1; page <= 30; page++)
        {
            // Pages of 3 kB, so the whole file is more than the part read from its end.
            pages.AddRange(OggPage(0, page * 1000L, new byte[3000]));
        }

        // Each page before this one is 27 + 12 + 3000 = 3039 bytes, 91170 in all. This page gives
        // 48000 / 16000 = 3 s, while stopping at page 30 would give 30000 / 16000 = 1.875 s.
        pages.AddRange(OggPage(4, 48000L, new byte[100]));

        Assert.Equal(3f, OggVorbisLength.Read(Write("long.ogg", [.. pages]))!.Value, 4);
    }

    [Theory]
    [InlineData(NotASound.Empty)]
    [InlineData(NotASound.Words)]
    [InlineData(NotASound.Noise)]
    [InlineData(NotASound.OpusInsteadOfVorbis)]
    [InlineData(NotASound.ManySegmentsThenNoise)]
    [InlineData(NotASound.HeaderPageOnlyCutShort)]
    [InlineData(NotASound.NoSampleRate)]
    [InlineData(NotASound.LastPageFinishesNoSample)]
    public void What_is_not_a_readable_Ogg_Vorbis_file_has_no_length(NotASound content)
    {
        // The cut page is 27 + 1 + 30 = 58 bytes whole; its first 40 end at packet offset 12, just
        // where the sample rate would begin. The default arm relies on Ogg's rule that a sample
        // number of -1 marks a page on which no packet ends.
        byte[] bytes = content switch
        {
            NotASound.Empty => [],
            NotASound.Words => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("not a sound at all ", 20))),
            NotASound.Noise => Noise(500),
            NotASound.OpusInsteadOfVorbis => [.. OggPage(2, 0L, [.. "OpusHead"u8, .. new byte[11]]), .. OggPage(4, 48000L, new byte[40])],
            // A page that says its packet lacing runs on past the bytes read for the header.
            NotASound.ManySegmentsThenNoise => [.. "OggS"u8, .. new byte[22], 255, .. Noise(400)],
            NotASound.HeaderPageOnlyCutShort => OggPage(2, 0L, IdentificationHeader(22050))[..40],
            NotASound.NoSampleRate => [.. OggPage(2, 0L, IdentificationHeader(0)), .. OggPage(4, 1000L, new byte[40])],
            _ => [.. OggPage(2, 0L, IdentificationHeader(22050)), .. OggPage(4, -1L, new byte[40])],
        };

        Assert.Null(OggVorbisLength.Read(Write("bad.ogg", bytes)));
    }

    [Fact]
    public void A_missing_file_or_folder_has_no_length()
    {
        Assert.Null(OggVorbisLength.Read(Path.Combine(folder, "missing.ogg")));
        // A missing folder raises a different exception from a missing file when a path is opened,
        // so both are tried.
        Assert.Null(OggVorbisLength.Read(Path.Combine(folder, "no such folder", "missing.ogg")));
    }

    /// <summary>One Ogg page holding one packet; the checksum is left at zero, as the reader does not check it.</summary>
    private static byte[] OggPage(byte headerType, long granulePosition, byte[] packet)
    {
        // Ogg gives a packet's size as a row of bytes that ends with the first one below 255: 40
        // becomes [40], 3000 becomes eleven 255s and 195, and 255 becomes [255, 0].
        var lacing = new List<byte>();
        for (int left = packet.Length; ; left -= 255)
        {
            lacing.Add((byte)Math.Min(left, 255));
            if (left < 255)
            {
                break;
            }
        }

        byte[] header = new byte[27];
        "OggS"u8.CopyTo(header);
        header[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granulePosition);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), 0x5243u);
        // The count is one byte, so a packet may be at most 254 * 255 + 254 = 65024 bytes long.
        header[26] = (byte)lacing.Count;
        return [.. header, .. lacing, .. packet];
    }

    /// <summary>The first Vorbis packet: type 1, "vorbis", version, one channel, the sample rate, bit rates, block sizes, framing.</summary>
    private static byte[] IdentificationHeader(uint sampleRate)
    {
        // Bytes not set here stay zero, which gives version 0 and no stated bit rates.
        byte[] packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = 1;
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(12), sampleRate);
        packet[28] = 0xB8;
        packet[29] = 1;
        return packet;
    }

    private static byte[] Noise(int length)
    {
        byte[] bytes = new byte[length];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
