namespace Grocer.Game;

/// <summary>Where the program keeps the player's language, apart from the stored progress.</summary>
public interface ILanguageStore
{
    /// <summary>The stored language, or null when none is stored (or it cannot be read).</summary>
    GameLanguage? Load();

    /// <summary>Stores the language; a failure is logged, not thrown.</summary>
    void Save(GameLanguage language);
}
