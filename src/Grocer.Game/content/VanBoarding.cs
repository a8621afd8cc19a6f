using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What makes a van boardable: its body "CarBone" (the van model, which idles), a green boarding
/// mat on the pavement past its back end (-x), where the van does not hide the owner from the
/// camera, with the trigger volume over it, the boarding bar over
/// the mat, and the two points of the departure (backing up, then far off along the road, +x).
/// </summary>
public static class VanBoarding
{
    /// <summary>Where the boarding mat lies beside the van, in the van's space, and its size.</summary>
    public static readonly Vector3 MatAt = new(-3.7f, 0f, 2.6f), MatSize = new(2f, 0.02f, 1.5f);

    /// <summary>Where the van backs up to and drives off to, in its own space.</summary>
    public static readonly Vector3 BackAt = new(-1.2f, 0f, 0f), FrontAt = new(28f, 0f, 0f);

    /// <summary>The bar's size in UI units.</summary>
    public static readonly Vector2 BarSize = new(170f, 84f);

    private static readonly Color MatEdge = new(0.98f, 0.96f, 0.9f), MatColor = new(0.2f, 0.6f, 0.35f), Arrow = new(0.98f, 0.85f, 0.3f),
        BarBack = new(0.1f, 0.12f, 0.18f, 0.88f), Track = new(0.25f, 0.27f, 0.32f), Fill = new(0.36f, 0.85f, 0.45f);

    /// <summary>Builds the body, mat, volume, bar and points into <paramref name="van"/> and adds its <see cref="Bus"/>.</summary>
    public static Bus Build(GameObject van) => Build(van, new MarketLook().VanStripe);

    /// <summary>As <see cref="Build(GameObject)"/>, the van's stripe in <paramref name="stripe"/>.</summary>
    public static Bus Build(GameObject van, Color stripe)
    {
        var body = new GameObject("CarBone", van.transform);
        VanModel.Build(body.transform, stripe);
        Transform mat = BuildMat(van.transform);
        BusUI bar = BuildBar(van.transform);

        BoxCollider volume = van.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = MatAt + new Vector3(0f, 1f, 0f);
        volume.size = new Vector3(MatSize.X, 2f, MatSize.Z);

        Bus bus = van.AddComponent<Bus>();
        bus.CarBone = body.transform;
        bus.activateT = mat;
        bus.busUI = bar;
        bus.backPoint = Point(van.transform, "backPoint", BackAt);
        bus.frontPoint = Point(van.transform, "frontPoint", FrontAt);
        return bus;
    }

    private static Transform BuildMat(Transform van)
    {
        var mat = new GameObject("Activate", van);
        mat.transform.localPosition = MatAt;
        Part(mat.transform, new Vector3(0f, 0.012f, 0f), MatSize, MatEdge);
        Part(mat.transform, new Vector3(0f, 0.02f, 0f), MatSize - new Vector3(0.16f, 0f, 0.16f), MatColor);
        // An arrow pointing at the van (+x).
        Part(mat.transform, new Vector3(-0.2f, 0.034f, 0f), new Vector3(0.6f, 0.01f, 0.2f), Arrow);
        Part(mat.transform, new Vector3(0.18f, 0.034f, -0.16f), new Vector3(0.5f, 0.01f, 0.2f), Arrow).LocalRotation = AboutY(-45f);
        Part(mat.transform, new Vector3(0.18f, 0.034f, 0.16f), new Vector3(0.5f, 0.01f, 0.2f), Arrow).LocalRotation = AboutY(45f);
        return mat.transform;
    }

    // A dark pill over the mat with the word "出发" and a track whose fill rises with the stand.
    private static BusUI BuildBar(Transform van)
    {
        GameObject o = SignParts.Back(van, "BusUI", MatAt + new Vector3(0f, 2.3f, 0f), BarSize, BarBack, 20f).gameObject;

        UIRect label = UIRect.Create("Text", o.transform);
        label.sizeDelta = new Vector2(110f, 60f);
        label.anchoredPosition = new Vector2(-22f, 0f);
        Text text = label.gameObject.AddComponent<Text>();
        text.fontSize = 36;
        text.bold = true;
        text.color = Color.white;
        text.text = "出发";

        UIRect track = UIRect.Create("Track", o.transform);
        track.sizeDelta = new Vector2(26f, 64f);
        track.anchoredPosition = new Vector2(50f, 0f);
        Image trackImage = track.gameObject.AddComponent<Image>();
        trackImage.color = Track;
        trackImage.cornerRadius = 8f;
        trackImage.raycastTarget = false;

        UIRect fill = UIRect.Create("Fill", track.transform);
        fill.anchorMin = fill.anchorMax = new Vector2(0.5f, 0f);
        fill.pivot = new Vector2(0.5f, 0f);
        fill.sizeDelta = new Vector2(26f, 64f);
        fill.anchoredPosition = Vector2.Zero;
        Image fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.color = Fill;
        fillImage.cornerRadius = 8f;
        fillImage.raycastTarget = false;

        BusUI ui = o.AddComponent<BusUI>();
        ui.text = text;
        ui.processFg = fill;
        return ui;
    }

    private static Transform Point(Transform van, string name, Vector3 at)
    {
        var o = new GameObject(name, van);
        o.transform.localPosition = at;
        return o.transform;
    }

    private static MeshPart Part(Transform o, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(MeshShape.Box, offset, size, color);

    private static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
