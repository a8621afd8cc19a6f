namespace Grocer.Game;

/// <summary>A worker-upgrade row: a row kind of its own whose Init (the base's) takes nothing and which draws nothing; no panel makes one.</summary>
public sealed class ListItem_WorkerUpgrade : ListItem_Base
{
}
