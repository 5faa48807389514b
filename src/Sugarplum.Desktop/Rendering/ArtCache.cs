using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Rasterised art kept on disk, ready to upload: one file per sprite and size (and per font size), in a folder
/// named for the art's version, so a second start reads what the first drew and never shows art from another
/// build. A file is written whole under a temporary name and then renamed, so a start that is killed leaves no
/// half-written file. Every file ends in a checksum of all it holds: one that does not read back as what was asked
/// for, or whose contents do not match their checksum (a disk error, another program), is ignored and made again,
/// never shown. Safe to use from any thread.
/// </summary>
internal sealed class ArtCache
{
    private const int SpriteMagic = 0x43525053;
    private const int SpriteHeaderBytes = 16;
    private const int ChecksumBytes = 8;

    /// <summary>The longest file read back: a full-screen sprite with its smaller copies on the largest screen.</summary>
    private const long MaxFileBytes = 512L << 20;

    private readonly ILogger _log;
    private readonly List<Task> _writes = [];
    private int _writeFailureReported;

    /// <param name="root">The folder every version's folder goes in.</param>
    /// <param name="version">Names this build's art: files made by any other are never read.</param>
    /// <param name="log">Where a cache that cannot be written is said.</param>
    public ArtCache(string root, string version, ILogger log)
    {
        Root = root;
        Folder = Path.Combine(root, version);
        _log = log;
    }

    public string Root { get; }

    public string Folder { get; }

    /// <summary>
    /// The version of the art this build draws: the build of the drawing code itself, and the SkiaSharp that
    /// rasterises it. Every new build starts a fresh cache, which is always safe.
    /// </summary>
    public static string ArtVersion()
    {
        var build = typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        var skia = typeof(SKBitmap).Assembly.GetName().Version?.ToString() ?? "";
        return Hash(Encoding.UTF8.GetBytes(build + "/" + skia));
    }

    /// <summary>
    /// Sixteen hex digits that change with any byte of <paramref name="content"/> (64-bit FNV-1a): enough to tell
    /// builds and files apart, and quick, where a cryptographic hash would first have to load its library.
    /// </summary>
    public static string Hash(ReadOnlySpan<byte> content)
    {
        var hash = 14695981039346656037UL;
        foreach (var value in content)
            hash = (hash ^ value) * 1099511628211UL;
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>The sprite's upload-ready pixels of exactly <paramref name="bytes"/> bytes, or null when none are kept.</summary>
    public byte[]? ReadSprite(string sprite, int width, int height, int bytes)
    {
        var file = ReadChecked(SpriteFileName(sprite, width, height));
        if (file is null || file.Length != SpriteHeaderBytes + bytes + ChecksumBytes)
            return null;
        var header = file.AsSpan(0, SpriteHeaderBytes);
        if (BinaryPrimitives.ReadInt32LittleEndian(header) != SpriteMagic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width ||
            BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != bytes)
            return null;
        return file.AsSpan(SpriteHeaderBytes, bytes).ToArray();
    }

    /// <summary>Keeps the sprite's pixels, written in the background.</summary>
    public void WriteSprite(string sprite, int width, int height, byte[] pixels)
    {
        var header = new byte[SpriteHeaderBytes];
        BinaryPrimitives.WriteInt32LittleEndian(header, SpriteMagic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), pixels.Length);
        WriteLater(SpriteFileName(sprite, width, height), header, pixels);
    }

    /// <summary>What was kept under <paramref name="fileName"/>, or null when nothing whole is.</summary>
    public byte[]? Read(string fileName) => ReadChecked(fileName) is { } file ? file[..^ChecksumBytes] : null;

    /// <summary>The file with its checksum at the end, or null when there is none or its contents do not match it.</summary>
    private byte[]? ReadChecked(string fileName)
    {
        var path = Path.Combine(Folder, fileName);
        byte[]? file;
        try
        {
            file = ReadableFile.ReadAllBytes(path, MaxFileBytes, "The cached art file");
        }
        catch (RefusedFileException refused)
        {
            _log.LogWarning("{Reason} The art is drawn afresh.", refused.Message);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (file is null || file.Length < ChecksumBytes)
            return null;
        var content = file.AsSpan(0, file.Length - ChecksumBytes);
        if (BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(content.Length)) == Checksum(content))
            return file;
        _log.LogDebug("The cached art file {Path} does not match its checksum; it is made again", path);
        return null;
    }

    /// <summary>
    /// A 64-bit checksum that any changed byte changes, eight bytes at a step so that reading a start's art back
    /// costs little beside reading the files themselves. It guards against damage, not against a forger.
    /// </summary>
    internal static ulong Checksum(ReadOnlySpan<byte> content) => Finish(Mix(ChecksumStart, content), content.Length);

    private const ulong ChecksumStart = 0x9E3779B97F4A7C15UL;

    /// <summary>Adds a part to the checksum; every part but the last must be a whole number of eight-byte words.</summary>
    private static ulong Mix(ulong hash, ReadOnlySpan<byte> part)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(part);
        foreach (var word in words)
        {
            hash = (hash ^ word) * ChecksumStart;
            hash ^= hash >> 31;
        }
        foreach (var value in part[(words.Length * sizeof(ulong))..])
            hash = (hash ^ value) * ChecksumStart;
        return hash;
    }

    private static ulong Finish(ulong hash, long length)
    {
        hash = (hash ^ (ulong)length) * ChecksumStart;
        return hash ^ (hash >> 29);
    }

    /// <summary>Keeps the parts, one after another, as one file; a cache that cannot be written is said once in the log and otherwise does without.</summary>
    public void Write(string fileName, params byte[][] parts)
    {
        var path = Path.Combine(Folder, fileName);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.part";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                foreach (var part in parts)
                    file.Write(part);
                file.Write(ChecksumOf(parts));
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref _writeFailureReported, 1) == 0)
                _log.LogWarning(error, "The art cache in {Folder} cannot be written; the art is drawn afresh at each start", Folder);
        }
    }

    /// <summary>The checksum of the parts one after another, as <see cref="Checksum"/> gives it for the whole file.</summary>
    private static byte[] ChecksumOf(byte[][] parts)
    {
        var (hash, length) = (ChecksumStart, 0L);
        for (var i = 0; i < parts.Length; i++)
        {
            if (i < parts.Length - 1 && parts[i].Length % sizeof(ulong) != 0)
                return ChecksumOf([[.. parts.SelectMany(part => part)]]);
            hash = Mix(hash, parts[i]);
            length += parts[i].Length;
        }
        var checksum = new byte[ChecksumBytes];
        BinaryPrimitives.WriteUInt64LittleEndian(checksum, Finish(hash, length));
        return checksum;
    }

    /// <summary>Writes the file in the background; <see cref="WaitForWrites"/> waits for every such write.</summary>
    public void WriteLater(string fileName, params byte[][] parts) => Later(() => Write(fileName, parts));

    /// <summary>
    /// Runs work that ends in writing to the cache in the background, such as working out what to write;
    /// <see cref="WaitForWrites"/> waits for it too. The work writes with <see cref="Write"/>.
    /// </summary>
    public void Later(Action work)
    {
        lock (_writes)
            _writes.Add(Task.Run(work));
    }

    /// <summary>Waits, for at most <paramref name="patience"/>, until what was written in the background is on disk.</summary>
    public void WaitForWrites(TimeSpan patience)
    {
        Task[] writes;
        lock (_writes)
            writes = [.. _writes];
        Task.WaitAll(writes, patience);
    }

    /// <summary>Deletes what other builds left in the cache, which this one never reads.</summary>
    public void RemoveOtherVersions()
    {
        try
        {
            if (!Directory.Exists(Root))
                return;
            foreach (var folder in Directory.EnumerateDirectories(Root))
            {
                var name = Path.GetFileName(folder);
                if (name.Length == 16 && name.All(char.IsAsciiHexDigitLower) && folder != Folder)
                    Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.LogDebug(error, "An old art cache in {Folder} could not be removed", Root);
        }
    }

    /// <summary>A file name that stands for one sprite and size only: any letter but a plain one is written as its code.</summary>
    internal static string SpriteFileName(string sprite, int width, int height)
    {
        var name = new StringBuilder(sprite.Length + 16);
        foreach (var letter in sprite)
        {
            if (char.IsAsciiLetterOrDigit(letter))
                name.Append(letter);
            else
                name.Append('_').Append(((int)letter).ToString("x4", CultureInfo.InvariantCulture));
        }
        return name.Append(CultureInfo.InvariantCulture, $"-{width}x{height}.sprite").ToString();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing reads a part-written file, and the next write of this file replaces it.
        }
    }
}
