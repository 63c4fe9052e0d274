namespace Gloamery.Scenes.Screens;

/// <summary>A value between two arrows.</summary>
public sealed record Stepper(UISectionButtonCtrl Previous, UIText Value, UISectionButtonCtrl Next);
