using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The on-screen stick that steers the owner. It sits on its input area (a touch target) and
/// hears the drag notifications there; <see cref="dir"/> is the unit direction of the finger from
/// the base's centre and <see cref="dist"/> its unclamped distance in the base's local units.
/// The knob follows the finger up to <see cref="maxDragDist"/> and eases back when released.
///
/// The movement keys (WASD and the arrows) drive the same two values: while no drag is in
/// progress and a key is held, <see cref="dir"/> is the key direction (x right, y up, so up walks
/// along world +z) and <see cref="dist"/> is <see cref="KeyboardDistance"/>, full speed; the
/// owner treats a held key like a touch. Releasing the keys sets both to zero. A drag always wins.
/// It does not move the owner itself except for the single stop call when a drag ends.
/// </summary>
public sealed class Joystick : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The distance the movement keys report: full walking speed.</summary>
    public const float KeyboardDistance = Player.FullSpeedReach;

    /// <summary>Share of the way back to the centre the knob moves each frame after a drag.</summary>
    public const float KnobReturnPerFrame = 0.1f;

    /// <summary>The single joystick.</summary>
    public static Joystick? inst;

    /// <summary>The behaviour kind.</summary>
    public JoystickType type;

    /// <summary>The stick base; its pivot is its centre.</summary>
    public UIRect? background;

    /// <summary>The knob, a child of the base.</summary>
    public UIRect? thumb;

    /// <summary>A drag is in progress.</summary>
    public bool inDrag;

    /// <summary>The knob's reach: half the base's width, fixed at start.</summary>
    public float maxDragDist;

    /// <summary>Unit direction of the finger (or the keys) from the base's centre, or zero.</summary>
    public Vector2 dir;

    /// <summary>Distance of the finger from the base's centre, not limited to the reach.</summary>
    public float dist;

    private long polledFrame = -1;

    static Joystick() => World.Resetting += () => inst = null;

    /// <summary>True while the movement keys, not a drag, set <see cref="dir"/> and <see cref="dist"/>.</summary>
    public bool IsKeyboardDriven { get; private set; }

    /// <summary>The direction.</summary>
    public Vector2 GetDir() => dir;

    /// <summary>The distance.</summary>
    public float GetDistance() => dist;

    /// <summary>Takes the movement keys into dir and dist, once per frame (the owner calls it too, so the order of updates does not matter).</summary>
    public void PollKeyboard()
    {
        long frame = gameObject.World.Time.FrameCount;
        if (frame == polledFrame) return;
        polledFrame = frame;
        if (inDrag)
        {
            IsKeyboardDriven = false;
            return;
        }

        Vector2 keys = gameObject.World.Input.KeyboardDirection;
        if (keys != Vector2.Zero)
        {
            dir = keys;
            dist = KeyboardDistance;
            IsKeyboardDriven = true;
        }
        else if (IsKeyboardDriven)
        {
            dir = Vector2.Zero;
            dist = 0f;
            IsKeyboardDriven = false;
        }
    }

    /// <summary>Drag begin: a movable stick jumps to the finger and shows.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        inDrag = true;
        IsKeyboardDriven = false;
        if (type == JoystickType.Normal || background == null) return;
        UIRect? area = UIRect.Of(background.transform.parent?.gameObject);
        if (area != null && area.ScreenToLocalPoint(eventData.position, out Vector2 p))
        {
            background.transform.localPosition = new Vector3(p.X, p.Y, 0f);
        }

        SetShown(true);
    }

    /// <summary>Drag: the knob follows the finger up to the reach; a following stick drags its base along.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (background == null || thumb == null || !background.ScreenToLocalPoint(eventData.position, out Vector2 p)) return;
        float d = p.Length();
        Vector2 n = d > 0.00001f ? p / d : Vector2.Zero;
        if (d > maxDragDist)
        {
            if (type == JoystickType.FollowMove)
            {
                Vector2 shift = n * (d - maxDragDist);
                background.transform.localPosition += new Vector3(shift.X, shift.Y, 0f);
            }

            SetKnob(n * maxDragDist);
        }
        else
        {
            SetKnob(n * d);
        }

        dir = n;
        dist = d;
    }

    /// <summary>Drag end: no direction, the owner stops, a movable stick hides.</summary>
    public void OnEndDrag(PointerEventData? eventData)
    {
        dir = Vector2.Zero;
        dist = 0f;
        inDrag = false;
        Player.inst?.Move(Vector2.Zero, 0f);
        if (type != JoystickType.Normal) SetShown(false);
    }

    /// <inheritdoc />
    protected override void Awake() => inst = this;

    /// <inheritdoc />
    protected override void Start()
    {
        if (background == null || thumb == null)
        {
            Log.Warning($"Joystick on '{name}': set background and thumb (the knob, a child of the base) in the scene; the stick shows nothing.");
            return;
        }

        // The input area takes the touches, never the pictures drawn on it.
        if (background.GetComponent<Image>() is { } baseImage) baseImage.raycastTarget = false;
        if (thumb.GetComponent<Image>() is { } knobImage) knobImage.raycastTarget = false;
        maxDragDist = 0.5f * background.rect.width;
        if (type != JoystickType.Normal) SetShown(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!inDrag && thumb != null)
        {
            Vector3 knob = thumb.transform.localPosition;
            if (knob != Vector3.Zero) thumb.transform.localPosition = knob + (Vector3.Zero - knob) * KnobReturnPerFrame;
        }

        PollKeyboard();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A hidden stick hears no drag end, so a drag cut short ends here; the owner must not walk on.
        if (inDrag) OnEndDrag(null);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    private void SetKnob(Vector2 local) => thumb!.transform.localPosition = new Vector3(local.X, local.Y, 0f);

    private void SetShown(bool shown)
    {
        background?.gameObject.SetActive(shown);
        thumb?.gameObject.SetActive(shown);
    }
}
