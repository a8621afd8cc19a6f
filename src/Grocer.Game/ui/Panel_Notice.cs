using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The full-screen notice of a market that cannot be built from its tables, in place of its
/// empty floor: OPEN_PANEL [Panel_Notice, string[] missing tables]. It draws above every panel
/// but the loading one, whose fade-out uncovers it, and stays up for the rest of the run.
/// </summary>
public sealed class Panel_Notice : Panel_Base
{
    /// <summary>The draw order the panel raises itself to: above the popups, below the loading panel.</summary>
    public const int SortingOrder = 150;

    /// <summary>The line naming the missing tables.</summary>
    public Text? tablesTxt;

    /// <inheritdoc />
    public override void Init(object[] param)
    {
        Canvas canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = SortingOrder;
        tablesTxt ??= transform.Find(NoticeLayout.TablesPath)?.GetComponent<Text>();
        string[] tables = param.Length > 1 && param[1] is string[] names ? names : Array.Empty<string>();
        if (tablesTxt != null) tablesTxt.text = NoticeLayout.TablesPrefix + string.Join(", ", tables);
    }
}
