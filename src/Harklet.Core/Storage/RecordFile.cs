using System.IO.Compression;

namespace Harklet.Core;

/// <summary>A collection's file: one XML document in a gzip stream.</summary>
public static class RecordFile
{
    /// <summary>The most that a file may unpack to: some forty times a full session file.</summary>
    public const int UnpackedLimit = 128 << 20;

    public static byte[] Encode(object collection)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            XmlRecordWriter.Write(gzip, collection);
        return packed.ToArray();
    }

    public static T Decode<T>(byte[] content) where T : new()
    {
        // The checksum comes last, so everything is unpacked before any of it is believed.
        using var gzip = new GZipStream(new MemoryStream(content), CompressionMode.Decompress);
        using var xml = new MemoryStream();
        var buffer = new byte[1 << 16];
        for (int count; (count = gzip.Read(buffer)) > 0;)
        {
            if (xml.Length + count > UnpackedLimit)
                throw new InvalidDataException($"It unpacks to more than {UnpackedLimit >> 20} MiB.");
            xml.Write(buffer, 0, count);
        }

        xml.Position = 0;
        return XmlRecordReader.Read<T>(xml);
    }

    /// <summary>
    /// Makes the file's collection the current one. Null when there is no file; empty when it cannot be read, or when it
    /// is damaged. A file that cannot be read is tried again at each save, and its records then join those in memory.
    /// </summary>
    internal static T? Load<T>(string name, RunLocal<T> current, string complaint, Action<string> report)
        where T : class, IStoredCollection<T>, new()
    {
        var files = DataFiles.Current;
        if (files.IsUnsaved(name) || files.IsHeld(name))
            return current.Value;
        if (!files.TryRead(name, ReadAgain, out var content))
        {
            report(complaint);
            report(files.ProblemOf(name)!.Reason);
            return current.Value = new T();
        }

        if (content is null)
            return null;
        return current.Value = Decoded(content) ?? new T();

        bool ReadAgain()
        {
            if (!files.TryRead(name, ReadAgain, out var late))
                return false;
            if (late is not null && Decoded(late) is { } stored)
                current.Value.TakeIn(stored);
            return true;
        }

        T? Decoded(byte[] bytes)
        {
            try
            {
                return Decode<T>(bytes);
            }
            catch (Exception error) when (XmlRecordReader.IsReadError(error))
            {
                report(complaint);
                report(error.Message);
                files.SetAside(name);
                return null;
            }
        }
    }

    internal static bool Save<T>(string name, RunLocal<T> current) where T : class =>
        DataFiles.Current.Save(name, () => Encode(current.Value));
}
