/*
 * Exposes the basic strings as a read-only property, computed at each read.
 */
namespace Gloamery.Game.Content;

public sealed partial class LocalizationUIData
{
    public string BasicStrings => "";
}
