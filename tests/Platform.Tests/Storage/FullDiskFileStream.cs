namespace LastLine.Platform.Tests.Storage;

/// <summary>A real file that takes half of what is written and then reports a full disk.</summary>
internal sealed class FullDiskFileStream(string path) : FileStream(path, FileMode.Create)
{
    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

    public override void Write(byte[] buffer, int offset, int count)
    {
        base.Write(buffer, offset, count / 2);
        Flush();
        throw new IOException("No space left on device");
    }
}
