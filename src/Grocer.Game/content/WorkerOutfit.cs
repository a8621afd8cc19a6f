using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The colours of one worker kind's outfit: the top on the body, the sleeves, trousers, shoes,
/// hair and skin. The kind's own pieces (apron, toque, straw hat, cap) are added by
/// <see cref="WorkerLook"/>.
/// </summary>
public readonly record struct WorkerOutfit(Color Top, Color Sleeves, Color Trousers, Color Shoes, Color Hair, Color Skin)
{
    /// <summary>A clerk: the store's blue polo (under the apron), khaki trousers.</summary>
    public static readonly WorkerOutfit Clerk = new(new(0.2f, 0.45f, 0.85f), new(0.2f, 0.45f, 0.85f), new(0.62f, 0.55f, 0.4f), new(0.25f, 0.2f, 0.18f), new(0.35f, 0.22f, 0.12f), new(0.96f, 0.8f, 0.66f));

    /// <summary>A chef: the white double-breasted jacket, black trousers.</summary>
    public static readonly WorkerOutfit Chef = new(new(0.97f, 0.97f, 0.97f), new(0.97f, 0.97f, 0.97f), new(0.15f, 0.15f, 0.17f), new(0.1f, 0.1f, 0.1f), new(0.12f, 0.1f, 0.1f), new(0.88f, 0.7f, 0.55f));

    /// <summary>A farmer: a red shirt under denim overalls, brown boots.</summary>
    public static readonly WorkerOutfit Farmer = new(new(0.82f, 0.24f, 0.18f), new(0.82f, 0.24f, 0.18f), new(0.27f, 0.42f, 0.68f), new(0.42f, 0.27f, 0.14f), new(0.72f, 0.4f, 0.16f), new(0.95f, 0.78f, 0.62f));

    /// <summary>A cashier: the purple uniform, dark trousers.</summary>
    public static readonly WorkerOutfit Cashier = new(new(0.5f, 0.22f, 0.62f), new(0.5f, 0.22f, 0.62f), new(0.2f, 0.2f, 0.26f), new(0.12f, 0.1f, 0.1f), new(0.8f, 0.66f, 0.32f), new(0.98f, 0.84f, 0.72f));

    /// <summary>The outfit of <paramref name="kind"/> (the clerk's for a kind that is no worker).</summary>
    public static WorkerOutfit For(ActorType kind) => kind switch
    {
        ActorType.Chef => Chef,
        ActorType.Farmer => Farmer,
        ActorType.Cashier => Cashier,
        _ => Clerk,
    };
}
