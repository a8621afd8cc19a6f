using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The pieces every character's template shares: its carry column and its hidden markers.</summary>
public static class CharacterParts
{
    /// <summary>
    /// A column "Slots" of <paramref name="count"/> carry slots at <paramref name="stackBase"/>,
    /// <paramref name="spacing"/> apart, bottom first, each linked to the one above, so filling
    /// the empty slots in order builds the column from the bottom.
    /// </summary>
    public static void BuildStack(Transform character, Vector3 stackBase, int count, float spacing)
    {
        GameObject root = Point(character, "Slots", stackBase);
        Slot? below = null;
        for (int i = 0; i < count; i++)
        {
            Slot slot = Point(root.transform, "Slot" + i, new Vector3(0f, i * spacing, 0f)).AddComponent<Slot>();
            if (below != null) below.up = slot;
            below = slot;
        }
    }

    /// <summary>An empty child at <paramref name="localPosition"/>, built hidden: the game shows it when it is needed.</summary>
    public static GameObject Hidden(Transform parent, string name, Vector3 localPosition)
    {
        GameObject o = Point(parent, name, localPosition);
        o.SetActive(false);
        return o;
    }

    /// <summary>An empty child named <paramref name="name"/> at <paramref name="localPosition"/>: a point the character's parts or the game use.</summary>
    public static GameObject Point(Transform parent, string name, Vector3 localPosition)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = localPosition;
        return o;
    }
}
