namespace Grocer.Engine;

/// <summary>What a pooled tween record drives.</summary>
internal enum TweenKind
{
    Move,
    LocalMove,
    LocalPath,
    Rotate,
    LocalRotate,
    Scale,
    Fade,
    Float,
    Vector,
    Sequence,
}
