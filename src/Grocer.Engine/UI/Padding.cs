namespace Grocer.Engine;

/// <summary>Inner margins of a layout group, in its own units.</summary>
public struct Padding
{
    /// <summary>Margin at the left edge.</summary>
    public float left;

    /// <summary>Margin at the right edge.</summary>
    public float right;

    /// <summary>Margin at the top edge.</summary>
    public float top;

    /// <summary>Margin at the bottom edge.</summary>
    public float bottom;

    /// <summary>Creates margins.</summary>
    public Padding(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>Left plus right.</summary>
    public readonly float horizontal => left + right;

    /// <summary>Top plus bottom.</summary>
    public readonly float vertical => top + bottom;
}
