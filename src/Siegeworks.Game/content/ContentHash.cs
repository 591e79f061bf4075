using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Siegeworks.Game.Content;

/// <summary>A stable hash of the content files a match is played on: SHA-256 over each file's path in the content
/// folder, its length and its bytes as read, in a fixed order, written as lowercase hexadecimal.</summary>
/// <remarks>It covers what decides play (the weapons, shells, worlds and castles files) and not the texts, so a
/// corrected translation leaves every replay playable.</remarks>
internal sealed class ContentHash
{
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public void Add(string relativePath, ReadOnlySpan<byte> bytes)
    {
        hash.AppendData(Encoding.UTF8.GetBytes(relativePath.Replace('\\', '/')));
        Span<byte> length = stackalloc byte[sizeof(long) + 1];
        length[0] = 0;
        BinaryPrimitives.WriteInt64LittleEndian(length[1..], bytes.Length);
        hash.AppendData(length);
        hash.AppendData(bytes);
    }

    public string Finish() => Convert.ToHexStringLower(hash.GetHashAndReset());
}
