using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The base of every list row; each row class adds its own typed Init and Refresh.</summary>
public class ListItem_Base : Behaviour
{
    /// <summary>The row's tag, set on the template.</summary>
    public ListItemType myType;

    /// <summary>Takes the row's arguments; the base does nothing.</summary>
    public void Init(object[] param)
    {
    }

    /// <summary>Redraws the row; the base does nothing.</summary>
    public virtual void Refresh()
    {
    }
}
