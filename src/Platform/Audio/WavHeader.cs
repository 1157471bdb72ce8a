using System.Buffers.Binary;
using System.Text;

namespace LastLine.Platform.Audio;

/// <summary>Reads the length of a PCM WAV file from its chunks, without loading the samples.</summary>
public static class WavHeader
{
    public static float ReadLengthSeconds(string filePath)
    {
        using var reader = new BinaryReader(File.OpenRead(filePath));
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "RIFF")
        {
            throw new InvalidDataException($"{filePath}: not a RIFF file.");
        }

        reader.ReadInt32();
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "WAVE")
        {
            throw new InvalidDataException($"{filePath}: not a WAVE file.");
        }

        var byteRate = 0;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = Encoding.ASCII.GetString(reader.ReadBytes(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                var fmt = reader.ReadBytes(size);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(8, 4));
                continue;
            }

            if (id == "data")
            {
                return byteRate > 0 ? (float)size / byteRate : throw new InvalidDataException($"{filePath}: data before format.");
            }

            reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
        }

        throw new InvalidDataException($"{filePath}: no sound data.");
    }
}
