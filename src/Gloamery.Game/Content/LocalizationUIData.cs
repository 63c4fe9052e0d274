namespace Gloamery.Game.Content;

/// <summary>A loaded language pack: the text of its string file, and the typeface that its letters need.</summary>
public sealed record LocalizationUIData(string BasicStrings, Typeface FontAsset);
