using System.Security.Cryptography;

namespace Gloamery.Game.Core;

internal static class MaskOffset
{
    /// <summary>Uniform from min to max, both included. Offsets never affect play, so they leave the game's dice alone.</summary>
    public static int Draw(int min, int max) => max <= min ? min : RandomNumberGenerator.GetInt32(min, max + 1);
}
