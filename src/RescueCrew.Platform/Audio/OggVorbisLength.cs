using System.Buffers.Binary;

namespace RescueCrew.Platform.Audio;

/// <summary>
/// Reads how long an Ogg Vorbis file plays from its headers alone (the sample rate in the first page,
/// the last sample number in the last page), so that the headless engine knows when a sound ends.
/// </summary>
public static class OggVorbisLength
{
    private const int TailBytes = 64 * 1024;

    /// <summary>The length in seconds, or null when the file is not a readable Ogg Vorbis file.</summary>
    public static float? Read(string path)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            Span<byte> head = stackalloc byte[64];
            int read = file.Read(head);
            if (read < 40 || !head.StartsWith("OggS"u8))
            {
                return null;
            }

            // The identification header follows the 27-byte page header and its one-entry segment table;
            // a longer table (a damaged or different file) would put it past the bytes read.
            int packet = 27 + head[26];
            if (packet + 16 > read || head[packet] != 1 || !head.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
            {
                return null;
            }

            uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(head.Slice(packet + 12, 4));
            long tailStart = Math.Max(0, file.Length - TailBytes);
            file.Position = tailStart;
            byte[] tail = new byte[file.Length - tailStart];
            file.ReadExactly(tail);
            int last = tail.AsSpan().LastIndexOf("OggS"u8);
            if (sampleRate == 0 || last < 0 || last + 14 > tail.Length)
            {
                return null;
            }

            long samples = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6, 8));
            return samples < 0 ? null : (float)((double)samples / sampleRate);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
