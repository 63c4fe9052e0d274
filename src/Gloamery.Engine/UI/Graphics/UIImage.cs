using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>A tinted sprite, or a bar that fills; with no sprite it shows nothing unless it is solid.</summary>
public sealed class UIImage : UIGraphic
{
    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; } = ImageFit.Contain;

    /// <summary>Without a sprite, fills the rectangle with its colour.</summary>
    public bool IsSolid { get; set; }

    /// <summary>The corner radius of a solid image.</summary>
    public float Radius { get; set; }

    /// <summary>How much is shown, from the left: 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    protected internal override void Draw(UIPainter painter, SKRect box)
    {
        if (Alpha <= 0 || !(Fill > 0))
        {
            return;
        }
        var filled = box with { Right = box.Width * MathF.Min(Fill, 1) };
        if (Sprite is { } sprite)
        {
            var size = new SKSize(sprite.Size.X, sprite.Size.Y);
            painter.Canvas.Save();
            if (Fill < 1 || Fit == ImageFit.Cover)
            {
                painter.Canvas.ClipRect(filled);
            }
            painter.DrawSprite(
                sprite,
                Fit == ImageFit.Stretch ? box
                    : Fit == ImageFit.Cover ? box.AspectFill(size)
                    : box.AspectFit(size),
                Color
            );
            painter.Canvas.Restore();
        }
        else if (IsSolid)
        {
            painter.Canvas.DrawRoundRect(filled, Radius, Radius, painter.Fill(Color));
        }
    }
}
