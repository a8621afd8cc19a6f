using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The game's cast standing in two rows at the front of the showroom, each in its own look and
/// idling: at the front the owner, the four kinds of worker and the thief with its sack, behind
/// them shoppers in several outfits and builds. Only their models: nobody here shops, works or steals.
/// </summary>
internal static class ShowroomCast
{
    /// <summary>Where the front row starts (its left end).</summary>
    public static readonly Vector3 RowFrom = new(-1.9f, 0f, -3.4f);

    /// <summary>The step between two figures of a row, and from the front row to the one behind.</summary>
    public const float Step = 0.76f, RowStep = 1.3f;

    /// <summary>Figures in a row.</summary>
    public const int RowLength = 6;

    /// <summary>Builds the row facing the camera.</summary>
    public static void Build(World world)
    {
        var dressers = new List<(string Name, Action<Transform> Dress)>
        {
            ("CastOwner", OwnerLook.Dress),
            ("CastCashier", t => WorkerLook.Dress(t, ActorType.Cashier)),
            ("CastClerk", t => WorkerLook.Dress(t, ActorType.Clerk)),
            ("CastChef", t => WorkerLook.Dress(t, ActorType.Chef)),
            ("CastFarmer", t => WorkerLook.Dress(t, ActorType.Farmer)),
            ("CastThief", ThiefLook.Dress),
        };
        for (int i = 0; i < RowLength; i++)
        {
            int variant = i, skin = i * 2 + i / 3;
            dressers.Add(("CastShopper" + i, t => CustomerLook.Dress(t, variant, skin)));
        }

        for (int i = 0; i < dressers.Count; i++)
        {
            GameObject figure = world.CreateObject(dressers[i].Name, RowFrom + new Vector3(i % RowLength * Step, 0f, i / RowLength * RowStep));
            figure.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
            CharacterModel model = CharacterModelBuilder.Build(figure.transform);
            if (dressers[i].Name == "CastThief") model.gameObject.GetComponent<Animator>()!.controller = ThiefAnimator.Shared;
            dressers[i].Dress(figure.transform);
        }
    }
}
