using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Walks a new player through the Tutorial table, one step at a time: a step's line shows when
/// its target under "PROGRESS MANAGER/PROGRESS MANAGER/" is present and its condition holds, and
/// the step is done once the owner stands within the step's distance of the target (ground plane
/// only). The current step is static, and the controller lives in the boot scene beside the
/// other long-lived objects, so a step survives market changes and is stored as "Tutorial_ID" on
/// every APP_QUIT, whichever market is open; after the last step the controller's object is
/// switched off (it still stores the step).
/// </summary>
public sealed class TutorialController : Behaviour
{
    /// <summary>Where the step targets live in the scene.</summary>
    public const string TargetRoot = "PROGRESS MANAGER/PROGRESS MANAGER/";

    /// <summary>The condition kinds of the table's "condi_type".</summary>
    public const int CondiCarrying = 1, CondiCustomerAtDesk = 2;

    /// <summary>The current step, from 1; past the count the tutorial is over.</summary>
    public static int curId = 1;

    /// <summary>The line, found among the children (hidden ones included).</summary>
    public TutorialLine? tLine;

    // Name of the markers' root, the first part of the target path; how often a missing root is looked for.
    private const string RootName = "PROGRESS MANAGER";
    private const float RootSearchSeconds = 0.5f;

    private bool listening;
    private int pathFor = -1;
    private string? targetPath;
    private GameObject? targetRoot;
    private Transform? target;
    private float nextRootSearch = float.NegativeInfinity;

    static TutorialController() => World.Resetting += () => curId = 1;

    /// <summary>True once every step is done (the current step lies past the table).</summary>
    public static bool IsFinished => curId > ScenesManager.GetTutorialCount();

    protected override void Awake()
    {
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        EventManager.AddListener(EventsName.APP_QUIT, Save);
        listening = true;
        tLine = gameObject.GetComponentInChildren<TutorialLine>(true);
        if (tLine == null) Log.Warning("TutorialController: no TutorialLine below '" + name + "'; the steps run without a line.");
        tLine?.gameObject.SetActive(false);
        Load();
    }

    /// <summary>Takes the stored step when there is one and ends the tutorial if it lies past the table.</summary>
    public void Load()
    {
        if (TutorialSave.Load() is int stored)
        {
            curId = stored;
            CheckEnable();
        }
    }

    /// <summary>The APP_QUIT listener: stores the current step, clamped to 1 .. count + 1.</summary>
    public void Save(object param)
    {
        Log.Info("Save start...");
        TutorialSave.Save(curId, ScenesManager.GetTutorialCount());
        Log.Info("Save end...");
    }

    /// <summary>Switches the tutorial off once the current step lies past the table.</summary>
    public void CheckEnable()
    {
        if (IsFinished) gameObject.SetActive(false);
    }

    /// <summary>The current step's target object, when it is present and active.</summary>
    public GameObject? FindTarget()
    {
        if (pathFor != curId)
        {
            string targetName = ScenesManager.GetTutorialTargetNameById(curId);
            targetPath = string.IsNullOrEmpty(targetName) ? null : TargetRoot + targetName;
            pathFor = curId;
            target = null;
        }

        if (targetPath == null) return null;

        // The markers' root and the step's marker are looked up once per market and step, not every frame.
        if (targetRoot is not { IsDestroyed: false })
        {
            if (Clocks.GameSeconds < nextRootSearch) return null;
            nextRootSearch = Clocks.GameSeconds + RootSearchSeconds;
            targetRoot = gameObject.World.Find(RootName + "/" + RootName)?.transform.parent?.gameObject;
            if (targetRoot == null) return null;
        }

        if (target is not { gameObject.IsDestroyed: false } || target.parent?.parent != targetRoot.transform) target = targetRoot.transform.Find(targetPath[(RootName.Length + 1)..]);
        return target is { gameObject.activeInHierarchy: true } ? target.gameObject : null;
    }

    protected override void Update()
    {
        if (!LevelController.isInited) return;
        if (IsFinished)
        {
            CheckEnable();
            return;
        }

        Player? owner = Player.inst;
        if (owner == null || owner.IsDestroyed) return;
        bool shown = tLine != null && tLine.gameObject.activeSelf;
        if (!shown)
        {
            GameObject? found = FindTarget();
            if (found == null || !ConditionHolds(owner)) return;
            if (tLine == null)
            {
                // Without a line the step still counts, so the table can never stall.
                if (Reached(owner.transform.position, found.transform.position)) Advance();
                return;
            }

            tLine.moveTarget = found.transform;
            tLine.gameObject.SetActive(true);
        }

        if (tLine?.moveTarget is not { } goal) return;
        bool gone = goal.gameObject.IsDestroyed;
        if (!gone && !Reached(owner.transform.position, goal.position)) return;

        // A target gone with its market hides the line; the step shows again where it is found.
        tLine.moveTarget = null;
        tLine.gameObject.SetActive(false);
        if (!gone) Advance();
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.RemoveListener(EventsName.APP_QUIT, Save);
        listening = false;
    }

    private void Advance()
    {
        Log.Info($"Tutorial: step {curId} done.");
        curId++;
        CheckEnable();
    }

    private static bool Reached(Vector3 owner, Vector3 target)
    {
        float dx = owner.X - target.X, dz = owner.Z - target.Z;
        return MathF.Sqrt(dx * dx + dz * dz) <= ScenesManager.GetTutorialCheckDisById(curId);
    }

    private static bool ConditionHolds(Player owner)
    {
        int kind = ScenesManager.GetTutorialCondiTypeById(curId);
        if (kind <= 0) return true;
        if (kind == CondiCustomerAtDesk)
        {
            List<ICashierDesk>? desks = LevelController.inst?.cashierDeskList;
            return desks is { Count: > 0 } && desks[0] is CashierDesk { curCustomer: { IsDestroyed: false } };
        }

        if (kind == CondiCarrying)
        {
            string tag = ScenesManager.GetTutorialCondiValById(curId);
            return !string.IsNullOrEmpty(tag) && owner.GetProductsByTag(tag).Count > 0;
        }

        return false;
    }
}
