using System.Numerics;
using Grocer.Engine;
using Grocer.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Image = Grocer.Engine.Image;
using Text = Grocer.Engine.Text;

namespace Grocer.Desktop;

/// <summary>
/// Draws the UI model over the scene, in the draw order the model gives (back to front):
/// images as a colour (square or with rounded corners, filled or as a border band) or a picture,
/// cut by their fill; texts in the program's font at the
/// size and alignment asked, wrapped at the rectangle's width; clips of masks as scissor
/// rectangles. Colours arrive with button tints and group opacity applied. Before drawing, one
/// pass loads the glyphs and pictures the frame needs, so nothing is created mid-draw. Texts
/// are drawn upright even inside a turned element. Texts show in the chosen language
/// (<see cref="Localization"/>), each shrunk where it would not fit its box (<see cref="TextFit"/>).
/// </summary>
internal sealed class UIRenderer
{
    private readonly TextPainter painter;
    private readonly PictureCache pictures;

    public UIRenderer(TextPainter painter, PictureCache pictures)
    {
        this.painter = painter;
        this.pictures = pictures;
    }

    /// <summary>Draws the world's UI (call after the 3D scene, outside 3D mode).</summary>
    public void Draw(World world)
    {
        IReadOnlyList<UIDrawItem> items = world.UI.CollectDrawItems();
        if (items.Count == 0) return;
        Prepare(items);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rect? scissor = null;
        for (int i = 0; i < items.Count; i++)
        {
            UIDrawItem item = items[i];
            RColor color = ColorConvert.ToRaylib(item.Color);
            if (color.A == 0) continue;
            Rect? clip = item.HasClip ? item.ClipRect : null;
            if (clip != scissor)
            {
                SetScissor(clip);
                scissor = clip;
            }

            if (item.Image is { } image) DrawImage(item, image, color);
            else if (item.Text is { } text) DrawText(item, text, color);
        }

        if (scissor != null) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Prepare(IReadOnlyList<UIDrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            UIDrawItem item = items[i];
            if (item.Text is { } text)
            {
                painter.Atlas.Require(ShownText.Of(text, out _));
            }
            else if (item.Image?.sprite is { } sprite) pictures.Get(sprite.Path);
        }

        painter.Atlas.Flush();
    }

    private void DrawImage(in UIDrawItem item, Image image, RColor color)
    {
        Rect full = item.LocalRect;
        if (image.sprite == null && (image.cornerRadius > 0f || image.borderWidth > 0f) && image.fillMethod != ImageFillMethod.Radial360)
        {
            UIQuads.Rounded(image.LinearFillRect(full), image.cornerRadius, image.borderWidth, MathF.Max(item.PixelScale.X, item.PixelScale.Y), item.LocalToScreen, color);
            return;
        }

        Texture2D texture = image.sprite == null ? UIQuads.WhiteTexture : pictures.Get(image.sprite.Path);
        if (image.fillMethod == ImageFillMethod.Radial360 && image.fillAmount < 1f)
        {
            image.RadialFillAngles(out float start, out float sweep);
            UIQuads.Radial(texture, full, start, sweep, item.LocalToScreen, color);
            return;
        }

        UIQuads.Quad(texture, full, image.LinearFillRect(full), item.LocalToScreen, color);
    }

    private void DrawText(in UIDrawItem item, Text text, RColor color)
    {
        ReadOnlySpan<char> chars = text.Chars;
        if (chars.IsEmpty) return;
        float size = text.fontSize * item.PixelScale.Y;
        if (size < 1f) return;
        Rect r = item.ScreenRect;
        var box = new Rectangle(r.x, r.y, r.width, r.height);
        int horizontal = (int)MathF.Round(text.alignment.HorizontalFraction() * 2) - 1;
        int vertical = (int)MathF.Round(text.alignment.VerticalFractionFromTop() * 2) - 1;
        chars = ShownText.Of(text, out _);
        size = painter.FitSize(chars, size, box);

        painter.Draw(chars, box, size, color, horizontal, vertical, wrap: true);
        if (text.bold)
        {
            // Bold is the same glyphs again, a hair to the right.
            box.X += MathF.Max(1f, size * 0.045f);
            painter.Draw(chars, box, size, color, horizontal, vertical, wrap: true);
        }
    }

    private static void SetScissor(Rect? clip)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is not { } c)
        {
            Raylib.EndScissorMode();
            return;
        }

        int x = (int)MathF.Floor(c.x), y = (int)MathF.Floor(c.y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(c.xMax) - x), Math.Max(0, (int)MathF.Ceiling(c.yMax) - y));
    }
}
