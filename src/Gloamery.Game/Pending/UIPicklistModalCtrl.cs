/*
 * Describes one picklist choice as a record, so options with equal parts compare equal.
 */
namespace Gloamery.Game.UI;

public sealed partial class UIPicklistModalCtrl
{
    public sealed record SelectOption(string label, string value, Sprite? icon);
}
