using System.Buffers.Binary;

namespace Zelvo.Platform;

/// <summary>
/// Reads the database's write-ahead log as the database will, to tell whether it ends in a frame that was being
/// written when the process or the machine stopped. The database then drops that frame and every one after it.
/// </summary>
internal static class WriteAheadLog
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const uint MagicLittle = 0x377f0682;
    private const uint MagicBig = 0x377f0683;

    public static bool IsCutShort(string path)
    {
        try
        {
            return File.Exists(path) && IsCutShort(File.ReadAllBytes(path));
        }
        catch (Exception fault) when (Disk.IsFault(fault))
        {
            return false;
        }
    }

    public static bool IsCutShort(ReadOnlySpan<byte> log)
    {
        if (log.Length < HeaderSize)
            return log.Length > 0;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log[8..]);
        if (magic is not (MagicLittle or MagicBig) || pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return false;
        var bigEndian = magic == MagicBig;
        var (s0, s1) = Sum(log[..24], bigEndian, 0, 0);
        if (
            s0 != BinaryPrimitives.ReadUInt32BigEndian(log[24..])
            || s1 != BinaryPrimitives.ReadUInt32BigEndian(log[28..])
        )
            return false;

        var salts = log[16..24];
        var frameSize = FrameHeaderSize + pageSize;
        for (var at = HeaderSize; at < log.Length; at += frameSize)
        {
            // A frame of an earlier round of the log, which the database never reads, has other salts.
            if (log.Length - at < FrameHeaderSize)
                return true;
            var header = log.Slice(at, FrameHeaderSize);
            if (!header[8..16].SequenceEqual(salts))
                return false;
            if (log.Length - at < frameSize)
                return true;
            (s0, s1) = Sum(header[..8], bigEndian, s0, s1);
            (s0, s1) = Sum(log.Slice(at + FrameHeaderSize, pageSize), bigEndian, s0, s1);
            if (
                s0 != BinaryPrimitives.ReadUInt32BigEndian(header[16..])
                || s1 != BinaryPrimitives.ReadUInt32BigEndian(header[20..])
            )
                return true;
        }
        return false;
    }

    private static (uint, uint) Sum(ReadOnlySpan<byte> data, bool bigEndian, uint s0, uint s1)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            s0 += Word(data[i..]) + s1;
            s1 += Word(data[(i + 4)..]) + s0;
        }
        return (s0, s1);

        uint Word(ReadOnlySpan<byte> at) =>
            bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(at)
                : BinaryPrimitives.ReadUInt32LittleEndian(at);
    }
}
