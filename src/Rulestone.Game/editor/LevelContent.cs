using System.Security.Cryptography;
using System.Text;

namespace Rulestone.Game.Editor;

/// <summary>Names what a level holds, so a mark earned on it can tell whether the level has changed since.</summary>
public static class LevelContent
{
    /// <summary>A digest of the level as the level file format writes it; equal levels give equal digests.</summary>
    public static string Fingerprint(LevelCreator level) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(LevelFileReader.Write(level))));
}
