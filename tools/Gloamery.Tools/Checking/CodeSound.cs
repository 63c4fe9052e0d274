namespace Gloamery.Tools.Checking;

/// <summary>A sound that the game's code plays by a literal name.</summary>
/// <param name="Caller">The type whose code names it.</param>
/// <param name="Where">The type and method, for the message.</param>
/// <param name="Anywhere">Played by the menus as well, from the bundles that the title loads; otherwise from a level's.</param>
public sealed record CodeSound(string Name, Type Caller, string Where, bool Anywhere);
