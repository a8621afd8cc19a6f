namespace Grocer.Game;

/// <summary>The languages the game shows its texts in; the code is what the program stores.</summary>
public enum GameLanguage
{
    /// <summary>The texts as written ("zh").</summary>
    Chinese,

    /// <summary>"en".</summary>
    English,
}
