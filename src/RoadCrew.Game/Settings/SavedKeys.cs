using System.Text;
using RoadCrew.Game.Controls;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Settings;

/// <summary>
/// The player's keys in the settings file. Only the actions whose keys differ from the defaults
/// have an entry (<see cref="SettingKeys.KeysPrefix"/> and the action's name: "keys.cutter":
/// ["X"]), so an action the player never touched follows the game's defaults, a new action too.
/// <para>
/// Reading trusts nothing in the file: an entry that names no action, that is not a list of one or
/// two key names, names a key that does not exist or is kept for the menus, leaves its action
/// without a key, moves Escape off the back action, or gives another action's key a second home is
/// ignored with one warning, and its action keeps its default keys. The other entries still count.
/// </para>
/// </summary>
internal static class SavedKeys
{
    private static readonly string[] EntryNames = BuildEntryNames();
    private static readonly Dictionary<string, Key> KeysByName = BuildKeyNames();

    // Actions the game gained after players began keeping their own keys: a key a player's file
    // already gives another action stays theirs, and such an action's default gives it up.
    private static readonly GameAction[] LaterActions = [GameAction.Horn];

    /// <summary>Puts the keys kept in <paramref name="store"/> into <paramref name="map"/>, over the defaults.</summary>
    public static void Read(SettingsStore store, ActionMap map, Action<string> warn)
    {
        var defaults = PlayerControls.Defaults();
        map.CopyFrom(defaults);
        foreach (var name in store.Keys())
        {
            if (name.StartsWith(SettingKeys.KeysPrefix, StringComparison.Ordinal) && Array.IndexOf(EntryNames, name) < 0)
            {
                warn($"settings file: \"{name}\" is ignored (the game has no such action)");
            }
        }

        var fromFile = new bool[PlayerControls.Count];
        for (int a = 0; a < PlayerControls.Count; a++)
        {
            string entry = EntryNames[a];
            if (!store.HasKey(entry)) continue;
            if (Problem(store.GetStrings(entry), a, defaults, out var keys) is { } why)
            {
                warn(Ignored(entry, a, why));
                continue;
            }
            map.SetKeys(a, keys[0], keys[1]);
            fromFile[a] = true;
        }

        foreach (var later in LaterActions)
        {
            int a = (int)later;
            if (fromFile[a]) continue;
            Key first = map.KeyAt(a, 0), second = map.KeyAt(a, 1);
            if (HeldByEntry(map, fromFile, first)) first = Key.None;
            if (HeldByEntry(map, fromFile, second)) second = Key.None;
            map.SetKeys(a, first == Key.None ? second : first, first == Key.None ? Key.None : second);
        }

        // A key may serve one action only. Every entry that shares one goes (which of two entries
        // is the damaged one cannot be told); its action's defaults may then meet another entry's
        // key, so look again until no key is shared.
        var sharing = new List<(int Action, Key Key, int Other)>();
        do
        {
            sharing.Clear();
            for (int a = 0; a < PlayerControls.Count; a++)
            {
                if (fromFile[a] && SharedKey(map, a) is (Key key, int other)) sharing.Add((a, key, other));
            }
            foreach (var (a, key, other) in sharing)
            {
                map.SetKeys(a, defaults.KeyAt(a, 0), defaults.KeyAt(a, 1));
                fromFile[a] = false;
                warn(Ignored(EntryNames[a], a, $"{Name(key)} is also a key of \"{ControlNames.Of(PlayerControls.All[other])}\""));
            }
        }
        while (sharing.Count > 0);
    }

    /// <summary>Brings the file in line with <paramref name="map"/>: an entry for each action off its defaults, none for the others.</summary>
    public static void Write(SettingsStore store, ActionMap map)
    {
        var defaults = PlayerControls.Defaults();
        for (int a = 0; a < PlayerControls.Count; a++)
        {
            Key first = map.KeyAt(a, 0), second = map.KeyAt(a, 1);
            if (first == defaults.KeyAt(a, 0) && second == defaults.KeyAt(a, 1))
            {
                // Saving only what changed: the store skips values it already holds.
                store.Remove(EntryNames[a]);
                continue;
            }
            // No key at all is a later action whose default gave way: reading the file gives way again.
            if (first == Key.None && second == Key.None)
            {
                store.Remove(EntryNames[a]);
                continue;
            }
            var names = new List<string>(ActionMap.KeySlots);
            if (first != Key.None) names.Add(Name(first));
            if (second != Key.None) names.Add(Name(second));
            store.SetStrings(EntryNames[a], names);
        }
    }

    /// <summary>Removes every action's entry: the defaults apply again.</summary>
    public static void Forget(SettingsStore store)
    {
        foreach (var entry in EntryNames) store.Remove(entry);
    }

    // Why an entry cannot be used, or null with the keys it gives its action's slots.
    private static string? Problem(IReadOnlyList<string>? names, int action, ActionMap defaults, out Key[] keys)
    {
        keys = new Key[ActionMap.KeySlots];
        if (names is null) return "it is not a list of key names";
        if (names.Count == 0) return "it would leave the action without a key";
        if (names.Count > ActionMap.KeySlots) return $"it lists {names.Count} keys; an action has {ActionMap.KeySlots}";
        for (int s = 0; s < names.Count; s++)
        {
            if (!KeysByName.TryGetValue(names[s], out var key)) return $"no key is called \"{names[s]}\"";
            if (!PlayerControls.CanBind(key)) return $"{Name(key)} is kept for the menus and the window";
            if (s > 0 && keys[0] == key) return $"it names {Name(key)} twice";
            keys[s] = key;
        }
        for (int s = 0; s < ActionMap.KeySlots; s++)
        {
            Key kept = defaults.KeyAt(action, s);
            if (PlayerControls.IsFixed(action, s) && keys[s] != kept) return $"{Name(kept)} must stay its first key";
        }
        return null;
    }

    // True when an action whose keys came from the file holds the key.
    private static bool HeldByEntry(ActionMap map, bool[] fromFile, Key key)
    {
        if (key == Key.None) return false;
        for (int b = 0; b < map.Count; b++)
        {
            if (fromFile[b] && (map.KeyAt(b, 0) == key || map.KeyAt(b, 1) == key)) return true;
        }
        return false;
    }

    // A key of the action that another action holds too, and that action.
    private static (Key, int)? SharedKey(ActionMap map, int action)
    {
        for (int s = 0; s < ActionMap.KeySlots; s++)
        {
            Key key = map.KeyAt(action, s);
            if (key == Key.None) continue;
            for (int b = 0; b < map.Count; b++)
            {
                if (b != action && (map.KeyAt(b, 0) == key || map.KeyAt(b, 1) == key)) return (key, b);
            }
        }
        return null;
    }

    private static string Ignored(string entry, int action, string why) =>
        $"settings file: \"{entry}\" is ignored ({why}); \"{ControlNames.Of(PlayerControls.All[action])}\" keeps its default keys";

    private static string Name(Key key) => key.ToString();

    // "BrakeReverse" is kept as "keys.brake-reverse", in the style of the file's other keys.
    private static string[] BuildEntryNames()
    {
        var names = new string[PlayerControls.Count];
        for (int a = 0; a < names.Length; a++)
        {
            var text = new StringBuilder(SettingKeys.KeysPrefix);
            foreach (char c in PlayerControls.All[a].ToString())
            {
                if (char.IsUpper(c) && text.Length > SettingKeys.KeysPrefix.Length) text.Append('-');
                text.Append(char.ToLowerInvariant(c));
            }
            names[a] = text.ToString();
        }
        return names;
    }

    // Key names as the file writes them, read whatever their case; "None" is no key.
    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None) names[key.ToString()] = key;
        }
        return names;
    }
}
