/*
 * Picks a decoder by asset type and builds the asset from the file's bytes; `ReadSource` calls
 * `Decode` and turns whatever it throws into a failed outcome with a logged message. Text, images,
 * shaders, materials, videos, data and templates go to their own readers or constructors, while
 * WAV, Ogg and font bytes are checked here by header. The audio and font helpers keep the bytes
 * whole and read only what they need to refuse a bad file or describe the clip. Nothing is cached
 * here, though a material may load other assets through a store.
 */
using System.Buffers.Binary;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;
using StbImageSharp;

namespace FruitMerge.Engine.Content;

/// <summary>Turning file bytes into assets. Runs on workers: no graphics calls, throws on anything malformed.</summary>
public sealed partial class ContentStore
{
    /// <summary>A material's shader and textures load from <paramref name="references"/>, else from the running
    /// engine's content.</summary>
    internal static object Decode(Type type, string path, string file, byte[] bytes, ContentStore? references = null)
    {
        // The name is the last path part: "Fruits/apple" gives "apple". Without a slash,
        // `LastIndexOf` gives -1, so the slice starts at 0 and keeps the whole path.
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (type == typeof(TextAsset))
        {
            return new TextAsset(name, bytes);
        }

        if (type == typeof(Texture2D))
        {
            // Asking for four components makes the data four bytes per pixel whatever the PNG
            // holds.
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(name, image.Width, image.Height, image.Data);
        }

        if (type == typeof(AudioClip))
        {
            return file.EndsWith(".wav", StringComparison.Ordinal) ? ReadWav(name, bytes) : ReadOgg(name, bytes);
        }

        if (type == typeof(Font))
        {
            return ReadFont(name, bytes);
        }

        if (type == typeof(Shader))
        {
            return ShaderAssetReader.Parse(path, bytes);
        }

        if (type == typeof(Material))
        {
            // With neither a given store nor a running engine this stays null, and both lookups
            // below then give null.
            var store = references ?? (EngineRuntime.HasCurrent ? EngineRuntime.Current.Content : null);
            // The shader is tested with `Exists` first because `TryLoad` logs an error for a
            // missing file; a missing texture goes straight to `TryLoad` and is logged.
            return MaterialAssetReader.Parse(
                path,
                bytes,
                p => store is not null && store.Exists<Shader>(p) ? store.TryLoad<Shader>(p) : null,
                p => store?.TryLoad<Texture2D>(p));
        }

        if (type == typeof(VideoClip))
        {
            return VideoClip.Read(name, file, bytes);
        }

        if (type == typeof(DataAsset))
        {
            return DataAsset.Parse(name, path, bytes);
        }

        // Reached by `ObjectTemplate`, the one type in `ExtensionsByType` without a branch above.
        // A type added to that table needs its own branch, or its bytes are parsed as a template.
        return ObjectTemplateReader.Parse(bytes);
    }

    /// <summary>Checks a RIFF WAVE file of integer PCM (8 to 32 bits) or 32-bit float and reads its shape.</summary>
    private static AudioClip ReadWav(string name, byte[] bytes)
    {
        var b = bytes.AsSpan();
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }

        int channels = 0, rate = 0, blockAlign = 0;
        // -1 means no data chunk was seen, which keeps an empty one (0 bytes) valid.
        long dataBytes = -1;
        var at = 12;
        while (at + 8 <= b.Length)
        {
            var id = b.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(at + 4, 4));
            var body = at + 8;
            // Compared unsigned and before any cast: a size above `int.MaxValue` fails here, so
            // the casts to int below cannot go negative.
            if (size > (uint)(b.Length - body))
            {
                throw new InvalidDataException($"chunk {System.Text.Encoding.ASCII.GetString(id)} runs past the end of the file");
            }

            if (id.SequenceEqual("fmt "u8))
            {
                (channels, rate, blockAlign) = ReadWavFormat(b.Slice(body, (int)size));
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataBytes = size;
            }

            // chunks are padded to an even length
            at = body + (int)size + (int)(size & 1);
        }

        // `ReadWavFormat` refuses fewer than one channel, so 0 here can only mean that no fmt
        // chunk was met.
        if (channels == 0)
        {
            throw new InvalidDataException("no fmt chunk");
        }

        if (dataBytes < 0)
        {
            throw new InvalidDataException("no data chunk");
        }

        // The length is in samples per channel: 176,400 data bytes of 16-bit stereo, 4 bytes a
        // block, give 44,100. The divisor is not zero, since an accepted format has at least one
        // channel of 8 bits.
        return new AudioClip(name, AudioFormat.Wav, bytes, channels, rate, dataBytes / blockAlign);
    }

    private static (int Channels, int Rate, int BlockAlign) ReadWavFormat(ReadOnlySpan<byte> f)
    {
        if (f.Length < 16)
        {
            throw new InvalidDataException("fmt chunk too short");
        }

        int tag = BinaryPrimitives.ReadUInt16LittleEndian(f);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
        if (tag == 0xFFFE && f.Length >= 26)
        {
            // extensible: the real format is the first two bytes of the sub-format GUID
            tag = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
        }

        // Tag 1 is integer PCM and 3 is float. An extensible header too short for its sub-format
        // keeps tag 0xFFFE and is refused here.
        var supported = (tag == 1 && bits is 8 or 16 or 24 or 32) || (tag == 3 && bits == 32);
        if (!supported)
        {
            throw new InvalidDataException($"unsupported WAV encoding (format {tag}, {bits} bits); use PCM or 32-bit float");
        }

        // A block holds one sample of every channel, so 2 channels of 16 bits must give 4.
        if (channels is < 1 or > 8 || rate <= 0 || blockAlign != channels * bits / 8)
        {
            throw new InvalidDataException($"inconsistent WAV format ({channels} channels, {rate} Hz, block {blockAlign})");
        }

        return (channels, rate, blockAlign);
    }

    /// <summary>Checks an Ogg Vorbis file and reads its shape; the bytes stay encoded for the audio device.</summary>
    private static AudioClip ReadOgg(string name, byte[] bytes)
    {
        var b = bytes.AsSpan();
        if (b.Length < 28 || !b[..4].SequenceEqual("OggS"u8))
        {
            throw new InvalidDataException("not an Ogg file");
        }

        // Byte 26 counts the entries of the segment table that follows the 27-byte page header, so
        // with one entry the first packet starts at 28. The 16 bytes required from there reach the
        // end of the sample rate.
        var packet = 27 + b[26];
        if (b.Length < packet + 16 || b[packet] != 1 || !b.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            throw new InvalidDataException("not an Ogg Vorbis file (only Vorbis is played)");
        }

        int channels = b[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(b[(packet + 12)..]);
        if (channels == 0 || rate <= 0)
        {
            throw new InvalidDataException($"bad Vorbis header ({channels} channels, {rate} Hz)");
        }

        // the length is the granule position of the last page that ends a packet
        long samples = 0;
        // Searched from the end, so the first match is the last page. Starting 27 bytes back, a
        // page header's length, keeps the granule read inside the file.
        for (var at = b.Length - 27; at >= 0; at--)
        {
            if (b.Slice(at, 4).SequenceEqual("OggS"u8))
            {
                var granule = BinaryPrimitives.ReadInt64LittleEndian(b[(at + 6)..]);
                // A page on which no packet ends carries -1, so the search goes on to an earlier
                // page; if none qualifies, the length stays 0.
                if (granule >= 0)
                {
                    samples = granule;
                    break;
                }
            }
        }

        return new AudioClip(name, AudioFormat.OggVorbis, bytes, channels, rate, samples);
    }

    private static Font ReadFont(string name, byte[] bytes)
    {
        // TrueType, OpenType with CFF, Apple TrueType and collections
        var tag = bytes.Length >= 4 ? BinaryPrimitives.ReadUInt32BigEndian(bytes) : 0u;
        // Only this leading tag is checked. A file under four bytes gets tag 0, which is not in
        // the list, and is refused too.
        if (tag is not (0x00010000u or 0x4F54544Fu or 0x74727565u or 0x74746366u))
        {
            throw new InvalidDataException("not a TrueType or OpenType font");
        }

        return new Font(name, bytes);
    }
}
