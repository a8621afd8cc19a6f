/*
 * Registers a builder under MainUI.CountBonusPath that furnishes the root it is given with the
 * gift's mesh parts, a trigger volume and the CountBonus behaviour that answers it.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The count-bonus pickup's template ("Prefabs/CountBonus"): a wrapped gift box over a trigger volume.</summary>
public static class CountBonusTemplate
{
    /// <summary>Colours of the box and its ribbon.</summary>
    public static readonly Color BoxColor = new(0.62f, 0.45f, 0.92f), RibbonColor = new(1f, 0.82f, 0.25f);

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(MainUI.CountBonusPath, Build);

    private static void Build(GameObject root)
    {
        root.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), BoxColor);
        // Each ribbon band measures 0.84 against the box's 0.8, so it stands 0.02 proud of the
        // faces instead of sharing their plane.
        root.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.84f, 0.84f, 0.18f), RibbonColor);
        root.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.18f, 0.84f, 0.84f), RibbonColor);
        root.AddComponent<MeshPart>().Set(MeshShape.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(0.3f, 0.2f, 0.3f), RibbonColor);
        BoxCollider volume = root.AddComponent<BoxCollider>();
        // The pickup's action runs from CountBonus.OnTriggerEnter, so this volume has to be a
        // trigger.
        volume.isTrigger = true;
        volume.size = new Vector3(1.6f, 3f, 1.6f);
        root.AddComponent<CountBonus>();
    }
}
