namespace Grocer.Engine;

/// <summary>A volume attached to an object; a trigger reports overlaps, a solid one only is one.</summary>
public abstract class Collider : Component
{
    /// <summary>True for a trigger volume.</summary>
    public bool isTrigger { get; set; }

    /// <summary>A disabled collider takes part in no overlap.</summary>
    public bool enabled { get; set; } = true;
}
