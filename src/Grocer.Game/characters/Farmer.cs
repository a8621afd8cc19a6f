using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// A hired farmer: it supplies the farms' input trays with the task machine of every worker. Its
/// two inspection fields show the goods of its task and where it is heading; nothing reads them.
/// </summary>
public class Farmer : Worker
{
    /// <summary>Walking speed a farmer is created with.</summary>
    public const float CreationSpeed = 10f;

    /// <summary>The goods of the running task (empty without one); for inspection only.</summary>
    public string curTaskName = string.Empty;

    /// <summary>The destination last given; for inspection only.</summary>
    public Vector3 curDestPos;

    /// <summary>A farmer, walking at <see cref="CreationSpeed"/> until it starts.</summary>
    public Farmer()
        : base(ActorType.Farmer, CreationSpeed)
    {
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        curTaskName = GetCurTaskProduct();
        curDestPos = curDest;
    }
}
