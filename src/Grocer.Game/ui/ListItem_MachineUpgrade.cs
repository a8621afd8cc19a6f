namespace Grocer.Game;

/// <summary>A machine-upgrade row: a row kind of its own whose Init (the base's) takes nothing and which draws nothing; no panel makes one.</summary>
public sealed class ListItem_MachineUpgrade : ListItem_Base
{
}
