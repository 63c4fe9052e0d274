namespace Gloamery.Game.Localization;

public sealed partial class LocalizationManager : Manager { }
