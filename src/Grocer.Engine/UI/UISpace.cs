using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The 2D math shared by the layout walk and on-demand conversions. Matrices use row vectors
/// (point * matrix), so a child's local-to-screen matrix is Local(child) * parent's.
/// A layer root is the topmost UI rectangle of a chain (its parent has none): a root canvas maps
/// canvas units to pixels by its scale factor with y flipped; a root world anchor sits at the
/// projection of its 3D point. Chains with neither are not on screen.
/// </summary>
internal static class UISpace
{
    /// <summary>An element's own scale, turn about Z and position, as a matrix into its parent's units.</summary>
    public static Matrix3x2 Local(Transform t)
    {
        Matrix3x2 m = ScaleAndTurn(t);
        Vector3 p = t.localPosition;
        m.M31 += p.X;
        m.M32 += p.Y;
        return m;
    }

    /// <summary>Scale and turn about Z without the position.</summary>
    public static Matrix3x2 ScaleAndTurn(Transform t)
    {
        Vector3 s = t.localScale;
        Matrix3x2 m = Matrix3x2.CreateScale(s.X, s.Y);
        float turn = Turn(t.localRotation);
        return turn == 0f ? m : m * Matrix3x2.CreateRotation(turn);
    }

    /// <summary>The turn of a rotation about Z in radians (anticlockwise, y up); tilts add nothing.</summary>
    public static float Turn(Quaternion q)
    {
        if (q == Quaternion.Identity) return 0f;
        Vector3 x = Vector3.Transform(Vector3.UnitX, q);
        return x.X * x.X + x.Y * x.Y < 1e-12f ? 0f : MathF.Atan2(x.Y, x.X);
    }

    /// <summary>Canvas units (origin bottom-left, y up) to screen pixels (origin top-left, y down).</summary>
    public static Matrix3x2 CanvasToScreen(float scale, float screenHeight) => new(scale, 0f, 0f, -scale, 0f, screenHeight);

    /// <summary>Screen bounds of a local rectangle.</summary>
    public static Rect Bounds(Rect local, in Matrix3x2 m)
        => Rect.Bounds(
            Vector2.Transform(local.min, m),
            Vector2.Transform(new Vector2(local.xMax, local.yMin), m),
            Vector2.Transform(local.max, m),
            Vector2.Transform(new Vector2(local.xMin, local.yMax), m));

    /// <summary>The element's local-to-screen matrix; false when its chain has no canvas or anchor on screen.</summary>
    public static bool TryLocalToScreen(UIRect rect, out Matrix3x2 localToScreen)
        => TryLocalToScreen(rect, out localToScreen, out _);

    /// <summary>The element's local-to-canvas-units matrix (its layer's canvas units, y up).</summary>
    public static bool TryLocalToCanvas(UIRect rect, out Matrix3x2 localToCanvas)
    {
        localToCanvas = Matrix3x2.Identity;
        if (!TryLocalToScreen(rect, out Matrix3x2 toScreen, out float scale)) return false;
        Matrix3x2.Invert(CanvasToScreen(scale, rect.gameObject.World.UI.ScreenSize.Y), out Matrix3x2 fromScreen);
        localToCanvas = toScreen * fromScreen;
        return true;
    }

    private static bool TryLocalToScreen(UIRect rect, out Matrix3x2 localToScreen, out float scale)
    {
        localToScreen = Matrix3x2.Identity;
        scale = 1f;
        rect.Sync();
        Transform root = rect.transform;
        while (root.parent is { } p && p.gameObject.Rect != null) root = p;

        UISystem ui = rect.gameObject.World.UI;
        Matrix3x2 rootToScreen;
        if (root.gameObject.GetComponent<Canvas>() is { } canvas)
        {
            scale = canvas.scaleFactor;
            rootToScreen = Local(root) * CanvasToScreen(scale, ui.ScreenSize.Y);
        }
        else if (root.gameObject.GetComponent<WorldAnchor>() is { } anchor)
        {
            if (!anchor.TryRootMatrix(out rootToScreen, out _)) return false;
            scale = anchor.PixelScale;
        }
        else
        {
            return false;
        }

        localToScreen = Chain(rect.transform, root, rootToScreen);
        return true;
    }

    private static Matrix3x2 Chain(Transform t, Transform root, in Matrix3x2 rootToScreen)
        => t == root ? rootToScreen : Local(t) * Chain(t.parent!, root, rootToScreen);
}
