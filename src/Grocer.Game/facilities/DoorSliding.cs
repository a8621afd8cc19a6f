using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A sliding door of two leaves that open while somebody is near: a character walking into its
/// volume opens it; the last one to leave closes it <see cref="closeWaitSec"/> seconds later. A
/// close that comes while somebody is inside again is undone on the next physics step. Only
/// characters count, so a facility's volume overlapping the door's holds nothing open.
/// </summary>
public sealed class DoorSliding : Behaviour
{
    /// <summary>The leaves' paths below the door.</summary>
    public const string LeftPath = "door_Sliding/door_Sliding_Left", RightPath = "door_Sliding/door_Sliding_Right";

    /// <summary>Seconds a leaf takes to slide.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>Characters in the volume.</summary>
    public readonly List<GameObject> targetList = new();

    /// <summary>The leaves, found when the door starts.</summary>
    public Transform? left, right;

    /// <summary>The door is open or opening.</summary>
    public bool isOpen;

    /// <summary>The door is closed or closing.</summary>
    public bool isClose;

    /// <summary>Not used.</summary>
    public bool prepareClose;

    /// <summary>The two running leaf tweens.</summary>
    public readonly List<Tween> tweenerList = new();

    /// <summary>Seconds from the last one leaving to the close.</summary>
    public float closeWaitSec = 2f;

    /// <summary>Slides both leaves away (their x scale to 0).</summary>
    public void Open()
    {
        isClose = false;
        Slide(0f);
        isOpen = true;
    }

    /// <summary>Slides both leaves shut (their x scale to 1).</summary>
    public void Close()
    {
        isOpen = false;
        Slide(1f);
        isClose = true;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        left ??= transform.Find(LeftPath);
        right ??= transform.Find(RightPath);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        GameObject o = other.attachedObject;
        if (!IsSomebody(o)) return;
        if (!targetList.Contains(o)) targetList.Add(o);
        if (isClose)
        {
            KillLeaves();
            Open();
        }
        else if (!isOpen)
        {
            Open();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        if (targetList.Count > 0 && isClose) Open();
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        GameObject o = other.attachedObject;
        if (!targetList.Contains(o)) return;
        if (targetList.Count == 1) Invoke(nameof(Close), closeWaitSec);
        targetList.Remove(o);
    }

    private void Slide(float scaleX)
    {
        tweenerList.Clear();
        SlideLeaf(left, scaleX);
        SlideLeaf(right, scaleX);
    }

    // Only the width moves: the leaf's other scales are its target's too.
    private void SlideLeaf(Transform? leaf, float scaleX)
    {
        if (leaf == null) return;
        tweenerList.Add(leaf.TweenScale(leaf.localScale with { X = scaleX }, SlideSeconds));
    }

    private void KillLeaves()
    {
        foreach (Tween t in tweenerList) t.Kill();
        tweenerList.Clear();
    }

    private static bool IsSomebody(GameObject o) => o.GetComponent<Actor>() != null;
}
