using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// After a played game, a new boot leaves no static of the engine or the game holding anything:
/// every field is default or an empty collection. Constants pass: const fields, read-only fields
/// of value types and strings, and the few read-only objects listed below that never change.
/// A new static either clears itself on <see cref="World.Resetting"/> or joins the list here.
/// </summary>
public sealed class StaticResetTests
{
    // Read-only objects that are not state: a lock, markers, pure functions, fixed tables, and
    // caches of type metadata (the same answer in every run).
    private static readonly HashSet<string> TrueConstants = new(StringComparer.Ordinal)
    {
        "Grocer.Engine.MethodCache.cache",
        "Grocer.Engine.FrameHooks.cache",
        "Grocer.Game.JsonRecord.fieldCache",
        "Grocer.Game.JsonRecord.writerCache",
        "Grocer.Game.FieldWriters.WriteInt",
        "Grocer.Game.FieldWriters.WriteLong",
        "Grocer.Game.FieldWriters.WriteBool",
        "Grocer.Game.FieldWriters.WriteText",
        "Grocer.Game.FieldWriters.WriteNull",
        "Grocer.Engine.Log.gate",
        "Grocer.Engine.WaitForEndOfFrame.Instance",
        "Grocer.Engine.NavPathfinder.StepX",
        "Grocer.Engine.NavPathfinder.StepZ",
        "Grocer.Engine.NavTriangles.Empty",
        "Grocer.Engine.UISystem.Identity",
        "Grocer.Game.Actor.stateNameAry",
        "Grocer.Game.Actor.ProductTags",
        "Grocer.Game.CharacterAnimator.StateNames",
        "Grocer.Game.CharacterAnimator.ParameterNames",
        "Grocer.Game.MarketScenes.MarketIds",
        "Grocer.Game.ProducerRecords.DefaultSlotLevels",
        "Grocer.Game.MarketSaveRunner.SaveSteps",
        "Grocer.Game.StringUtil.Separators",
        "Grocer.Game.ProductPrefab.Paths",
        "Grocer.Game.ArcMove.CloseUp",
        "Grocer.Game.CustomerLook.Variants",
        "Grocer.Game.CustomerLook.Skins",
        "Grocer.Game.CustomerLook.Haircuts",
        "Grocer.Game.FigureLook.Shoppers",
        "Grocer.Game.MarketOneCheckout.SpawnPoints",
        "Grocer.Game.MarketOneUnlocks.Spots",
        "Grocer.Game.MarketOneTutorial.Markers",
        "Grocer.Game.WantedCount.Texts",
        "Grocer.Game.SpotPointerLayout.Chevron",
        "Grocer.Game.Localization.translators",
    };

    // Statics whose reset value is not the type's default: the value a boot must leave.
    private static readonly Dictionary<string, object> ResetValues = new(StringComparer.Ordinal)
    {
        ["Grocer.Game.Producer.intervalBuffFactor"] = 1f, // unboosted until the tables say otherwise
        ["Grocer.Game.ADHelper.VibrateEnabled"] = true, // the host's vibration is on from the start
        ["Grocer.Game.LevelController.autoSaveSeconds"] = LevelController.DefaultAutoSaveSeconds, // timed saves on at their usual interval
        ["Grocer.Game.AdBuffManager.adTime"] = AdBuffManager.DefaultAdTime, // an offer a minute until the Buff table is read
        ["Grocer.Game.AdBuffManager.adShowTime"] = AdBuffManager.DefaultAdShowTime, // five-minute boosts until the Buff table is read
        ["Grocer.Game.TutorialController.curId"] = 1, // a new program starts the tutorial at its first step
    };

    [Fact]
    public void A_boot_after_play_leaves_every_static_of_the_engine_and_the_game_default_or_empty()
    {
        Type[] types = new[] { typeof(World).Assembly, typeof(GameSetup).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsGenericTypeDefinition && !IsCompilerGenerated(t))
            .ToArray();
        foreach (Type t in types) RuntimeHelpers.RunClassConstructor(t.TypeHandle);
        using (var game = GameTestWorld.WithShippedContent())
        {
            GameSetup.Install(game.World);
            game.Run(7f, 1f / 30f);
            Assert.Equal("Level1", game.World.Scenes.ActiveSceneName);
            // A host that set the log up and never took it down.
            Log.AddSink(new MemoryLogSink());
            Log.MinimumLevel = LogLevel.Error;
        }

        var holding = new List<string>();
        World booted = World.Boot();

        foreach (Type t in types)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.Name.StartsWith("<>", StringComparison.Ordinal)) continue;
                if (f.IsInitOnly && (f.FieldType.IsValueType || f.FieldType == typeof(string))) continue;
                string name = $"{t.FullName}.{PropertyName(f.Name)}";
                // The reset hook itself holds the statics' own reset handlers.
                if (TrueConstants.Contains(name) || name == "Grocer.Engine.World.Resetting") continue;
                object? value = f.GetValue(null);
                if (ResetValues.TryGetValue(name, out object? expected))
                {
                    if (!Equals(value, expected)) holding.Add($"{name} = {value} (resets to {expected})");
                    continue;
                }

                if (!IsDefaultOrEmpty(value) && !ReferenceEquals(value, booted)) holding.Add($"{name} = {value}");
            }
        }

        Assert.True(holding.Count == 0, "statics still holding something after a boot:\n" + string.Join("\n", holding));
    }

    // "<Empty>k__BackingField" is the property "Empty".
    private static string PropertyName(string fieldName)
        => fieldName.StartsWith('<') && fieldName.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? fieldName[1..fieldName.IndexOf('>')]
            : fieldName;

    private static bool IsCompilerGenerated(Type t)
        => t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<');

    private static bool IsDefaultOrEmpty(object? value) => value switch
    {
        null => true,
        string s => s.Length == 0,
        IEnumerable e => !e.GetEnumerator().MoveNext(),
        _ when value.GetType().IsValueType => value.Equals(Activator.CreateInstance(value.GetType())),
        _ => false,
    };
}
