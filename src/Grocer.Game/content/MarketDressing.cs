using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The shapes the markets dress their walls with: caps along the wall tops, striped awnings high
/// on a wall, sign boards standing on the back wall and planters on the low front wall. Each
/// lies on a wall or above head height, so none stands on the floor anyone walks, and nothing
/// sits on the front wall where the door's leaves slide open.
/// </summary>
public static class MarketDressing
{
    /// <summary>The lowest an awning reaches; everything on the open floor stays above it.</summary>
    public const float AwningLow = 2.25f;

    private const float Stripe = 1.5f, Reach = 1f, AwningY = 2.6f, Slope = 0.45f;

    /// <summary>Caps along the tops of the back, side and front walls of a floor <paramref name="width"/> by <paramref name="depth"/>.</summary>
    public static void Trims(List<DecorPart> parts, float width, float depth, Color trim)
    {
        float t = MarketShell.WallThickness, cap = 0.18f, top = MarketShell.WallHeight + cap / 2f, low = MarketShell.FrontWallHeight + cap / 2f;
        parts.Add(new DecorPart(MeshShape.Box, new Vector3(0f, top, depth / 2f - t / 2f), new Vector3(width + 0.1f, cap, t + 0.1f), trim));
        parts.Add(new DecorPart(MeshShape.Box, new Vector3(-width / 2f + t / 2f, top, 0f), new Vector3(t + 0.1f, cap, depth), trim));
        parts.Add(new DecorPart(MeshShape.Box, new Vector3(width / 2f - t / 2f, top, 0f), new Vector3(t + 0.1f, cap, depth), trim));
        // The front caps start past the door leaves, which slide open into the low wall.
        float from = MarketShell.EntranceWidth + 0.05f, length = width / 2f - from, z = -depth / 2f + t / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            parts.Add(new DecorPart(MeshShape.Box, new Vector3(side * (from + length / 2f), low, z), new Vector3(length, cap, t + 0.08f), trim));
        }
    }

    /// <summary>A striped awning sloping out from the back wall's face at <paramref name="wallZ"/>, from x <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public static void BackAwning(List<DecorPart> parts, float wallZ, float fromX, float toX, Color stripe, Color other)
    {
        int count = Math.Max(1, (int)MathF.Round((toX - fromX) / Stripe));
        float step = (toX - fromX) / count, z = wallZ - Reach / 2f * MathF.Cos(Slope);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(fromX + (i + 0.5f) * step, AwningY, z);
            parts.Add(new DecorPart(MeshShape.Box, at, new Vector3(step, 0.05f, Reach), i % 2 == 0 ? stripe : other, new Vector3(-Slope, 0f, 0f)));
        }

        float lipZ = wallZ - Reach * MathF.Cos(Slope);
        parts.Add(new DecorPart(MeshShape.Box, new Vector3((fromX + toX) / 2f, AwningY - Reach / 2f * MathF.Sin(Slope) - 0.05f, lipZ), new Vector3(toX - fromX, 0.14f, 0.05f), stripe));
    }

    /// <summary>A striped awning sloping out from a side wall's face at <paramref name="wallX"/> (<paramref name="side"/> -1 the left wall, 1 the right), from z <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void SideAwning(List<DecorPart> parts, float wallX, int side, float fromZ, float toZ, Color stripe, Color other)
    {
        int count = Math.Max(1, (int)MathF.Round((toZ - fromZ) / Stripe));
        float step = (toZ - fromZ) / count, x = wallX - side * Reach / 2f * MathF.Cos(Slope);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(x, AwningY, fromZ + (i + 0.5f) * step);
            parts.Add(new DecorPart(MeshShape.Box, at, new Vector3(Reach, 0.05f, step), i % 2 == 0 ? stripe : other, new Vector3(0f, 0f, side * Slope)));
        }

        float lipX = wallX - side * Reach * MathF.Cos(Slope);
        parts.Add(new DecorPart(MeshShape.Box, new Vector3(lipX, AwningY - Reach / 2f * MathF.Sin(Slope) - 0.05f, (fromZ + toZ) / 2f), new Vector3(0.05f, 0.14f, toZ - fromZ), stripe));
    }

    /// <summary>A sign board standing on the back wall's top at x <paramref name="x"/>, a round emblem of <paramref name="emblem"/> on its face.</summary>
    public static void Sign(List<DecorPart> parts, float depth, float x, Color board, Color rim, Color emblem)
    {
        float z = depth / 2f - MarketShell.WallThickness / 2f, y = MarketShell.WallHeight + 0.7f;
        parts.Add(new DecorPart(MeshShape.Box, new Vector3(x, y, z), new Vector3(2.6f, 0.9f, 0.12f), rim));
        parts.Add(new DecorPart(MeshShape.Box, new Vector3(x, y, z - 0.04f), new Vector3(2.4f, 0.72f, 0.08f), board));
        parts.Add(new DecorPart(MeshShape.Sphere, new Vector3(x, y, z - 0.1f), new Vector3(0.55f, 0.55f, 0.12f), emblem));
    }

    /// <summary>A low planter on the front wall's top at x <paramref name="x"/>, heaped with <paramref name="fill"/>.</summary>
    public static void WallPlanter(List<DecorPart> parts, float depth, float x, Color box, Color fill)
    {
        float z = -depth / 2f + MarketShell.WallThickness / 2f, y = MarketShell.FrontWallHeight + 0.18f;
        parts.Add(new DecorPart(MeshShape.Box, new Vector3(x, y + 0.14f, z), new Vector3(1.3f, 0.28f, 0.42f), box));
        parts.Add(new DecorPart(MeshShape.Sphere, new Vector3(x, y + 0.3f, z), new Vector3(1.15f, 0.3f, 0.36f), fill));
    }
}
