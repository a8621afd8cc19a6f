namespace Grocer.Game;

/// <summary>A hired chef: it feeds the machines' input trays with the task machine of every worker.</summary>
public class Chef : Worker
{
    /// <summary>Walking speed a chef is created with.</summary>
    public const float CreationSpeed = 10f;

    /// <summary>A chef, walking at <see cref="CreationSpeed"/> until it starts.</summary>
    public Chef()
        : base(ActorType.Chef, CreationSpeed)
    {
    }
}
