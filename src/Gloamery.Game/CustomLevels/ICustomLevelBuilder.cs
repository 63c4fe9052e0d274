namespace Gloamery.Game.CustomLevels;

/// <summary>Writes and reads level files of one version.</summary>
public interface ICustomLevelBuilder
{
    /// <summary>Writes the form's level into the custom levels folder. Answers with the file written.</summary>
    string BuildCustomLevelFile(CustomLevelFormData form);

    CustomLevelBundleData LoadCustomLevelFile(string path, bool extractAssets);
}
