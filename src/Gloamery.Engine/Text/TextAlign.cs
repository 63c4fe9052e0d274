/*
 * Numbers the alignments 0 to 2; TextLayout shifts a line by half that number times its spare
 * width.
 */
namespace Gloamery.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
