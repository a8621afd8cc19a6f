using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The game's cast standing in two rows at the front of the showroom, each in its own look: at the
/// front the owner, the four kinds of worker (the clerk holding crates, the farmer walking on the
/// spot) and the thief with its sack; behind them the owner with the net up and shoppers in
/// several outfits and builds, one with its box. Only their models: nobody here shops, works or steals.
/// </summary>
internal static class ShowroomCast
{
    /// <summary>Where the front row starts (its left end).</summary>
    public static readonly Vector3 RowFrom = new(-1.9f, 0f, -3.4f);

    /// <summary>The step between two figures of a row, and from the front row to the one behind.</summary>
    public const float Step = 0.76f, RowStep = 1.3f;

    /// <summary>Figures in a row.</summary>
    public const int RowLength = 6;

    private static readonly Color Crate = new(0.85f, 0.66f, 0.4f);

    /// <summary>Builds the rows facing the camera.</summary>
    public static void Build(World world)
    {
        var cast = new List<(string Name, string State, Action<Transform> Dress)>
        {
            ("CastOwner", "Idle", OwnerLook.Dress),
            ("CastCashier", "Idle", t => WorkerLook.Dress(t, ActorType.Cashier)),
            ("CastClerk", "Idle_Carry", t => { WorkerLook.Dress(t, ActorType.Clerk); Stack(t, OwnerObject.StackBase, 3); }),
            ("CastChef", "Idle", t => WorkerLook.Dress(t, ActorType.Chef)),
            ("CastFarmer", "Run", t => WorkerLook.Dress(t, ActorType.Farmer)),
            ("CastThief", ThiefAnimator.IdleState, ThiefLook.Dress),
            ("CastOwnerNet", "Run_Net", OwnerWithNet),
        };
        for (int i = 0; i < RowLength - 1; i++)
        {
            int variant = i, skin = i * 2 + i / 3;
            bool boxed = i == 2;
            cast.Add(("CastShopper" + i, boxed ? "Run_Carry" : "Idle", t =>
            {
                CustomerLook.Dress(t, variant, skin);
                if (boxed) Stack(t, CustomerObject.StackBase, 1);
            }));
        }

        for (int i = 0; i < cast.Count; i++)
        {
            GameObject figure = world.CreateObject(cast[i].Name, RowFrom + new Vector3(i % RowLength * Step, 0f, i / RowLength * RowStep));
            // Standing figures face the camera; the busy ones turn aside so their pose reads.
            figure.transform.localEulerAngles = new Vector3(0f, cast[i].State is "Idle" or ThiefAnimator.IdleState ? 180f : 125f, 0f);
            CharacterModel model = CharacterModelBuilder.Build(figure.transform);
            Animator animator = model.gameObject.GetComponent<Animator>()!;
            if (cast[i].State == ThiefAnimator.IdleState) animator.controller = ThiefAnimator.Shared;
            cast[i].Dress(figure.transform);
            animator.Play(cast[i].State);
        }
    }

    // The net point where the game's owner has it, on the right arm below the hand.
    private static void OwnerWithNet(Transform owner)
    {
        CharacterParts.Point(owner.FindDeep(CharacterModelBuilder.RightArmName)!, "Net", new Vector3(0f, -0.7f, 0.1f));
        OwnerLook.Dress(owner);
    }

    private static void Stack(Transform figure, Vector3 at, int count)
    {
        for (int i = 0; i < count; i++)
        {
            FigureLook.Part(figure, MeshShape.Box, at + new Vector3(0f, 0.14f + 0.3f * i, 0f), new Vector3(0.4f, 0.28f, 0.34f), Crate);
        }
    }
}
