using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The count-bonus pickup: shown by the HUD's timer, it stands at <see cref="showPosition"/> for
/// <see cref="showTime"/> seconds and runs its action when the owner walks into it (it stays
/// until its time is up), then hides itself.
/// </summary>
public sealed class CountBonus : Behaviour
{
    /// <summary>The owner's name and tag.</summary>
    public const string PlayerName = "Player";

    /// <summary>Seconds the pickup stands once shown.</summary>
    public float showTime = 20f;

    /// <summary>Time left while shown.</summary>
    public float timer;

    /// <summary>Where it stands in a market: on the floor near the entrance, right of the owner's arrival point.</summary>
    public Vector3 showPosition = new(7f, 1.2f, -11f);

    /// <summary>The action run when the owner walks in.</summary>
    public Action? OnPlayerEnter;

    /// <summary>Shows the pickup at its place for its show time with the action to run.</summary>
    public void OnShow(Action action)
    {
        timer = showTime;
        transform.position = showPosition;
        OnPlayerEnter = action;
    }

    /// <summary>Forgets the action and hides the pickup.</summary>
    public void OnHide()
    {
        OnPlayerEnter = null;
        gameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (timer <= 0f) return;
        timer -= Clocks.DeltaSeconds;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Clocks.GameSeconds * 1.5f);
        if (timer <= 0f) OnHide();
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        GameObject o = other.attachedObject;
        if ((o.CompareTag(PlayerName) || o.name == PlayerName) && OnPlayerEnter is { } action) action();
    }
}
