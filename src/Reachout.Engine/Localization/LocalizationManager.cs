using Reachout.Engine.Platform;
using Reachout.Engine.Storage;

namespace Reachout.Engine.Localization;

/// <summary>
/// The languages of the game, their terms and the current language. Terms come from one file per
/// language, content/lang/&lt;language&gt;.json. A term missing from the current language shows the
/// English text, then the term itself. The current language is remembered in the key-value store
/// under <see cref="StoreKey"/> (saved with the store's next save). Bad or missing files are
/// logged and skipped; nothing here throws on content.
/// </summary>
public sealed class LocalizationManager
{
    public const string StoreKey = "localization.language";
    public const string FallbackLanguage = "English";

    /// <summary>The fallback's name when languages are named by their codes (content/lang/en.json).</summary>
    public const string FallbackCode = "en";

    private readonly EngineLog _log;
    private readonly List<Language> _languages = new();
    private readonly List<TermBinding> _bindings = new();
    private KeyValueStore? _store;
    private Language? _current;

    internal LocalizationManager(EngineLog log) => _log = log;

    /// <summary>Called after the current language changed and bound texts were refreshed.</summary>
    public event Action? LanguageChanged;

    public IReadOnlyList<Language> Languages => _languages;

    /// <summary>Name of the current language, "" when none is loaded.</summary>
    public string CurrentLanguage => _current?.Name ?? "";

    /// <summary>
    /// Loads every language file of a folder, then picks the current language: the one remembered
    /// in the store if still offered, else English, else the first loaded.
    /// </summary>
    public void Initialize(string languageFolder, KeyValueStore? store)
    {
        _store = store;
        LoadFolder(languageFolder);
        var remembered = store is not null && store.HasKey(StoreKey) ? store.GetString(StoreKey) : "";
        var pick = Find(remembered) ?? Find(FallbackLanguage) ?? Find(FallbackCode) ?? FirstEnabled();
        if (pick is not null) MakeCurrent(pick, remember: false);
    }

    /// <summary>Adds every *.json file of the folder as a language named after the file.</summary>
    public void LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            _log.Error($"localization: no language folder at \"{folder}\"; terms will show as their names");
            return;
        }
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
            LoadFile(path);
    }

    /// <summary>Adds one language file; a file that cannot be read is logged and skipped.</summary>
    public bool LoadFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"localization: cannot read language file \"{path}\": {e.Message}");
            return false;
        }
        if (!LanguageFile.TryParse(text, out var terms, out var error))
        {
            _log.Error($"localization: language file \"{path}\" is malformed ({error}); language \"{name}\" skipped");
            return false;
        }
        AddLanguage(name, terms);
        return true;
    }

    /// <summary>Adds or replaces a language; the texts refresh if it is the current one.</summary>
    public Language AddLanguage(string name, IReadOnlyDictionary<string, string> terms)
    {
        var lang = new Language(name, terms);
        var i = _languages.FindIndex(l => l.Name == name);
        if (i >= 0) _languages[i] = lang;
        else _languages.Add(lang);
        if (_current?.Name == name) MakeCurrent(lang, remember: false);
        return lang;
    }

    /// <summary>Whether an enabled language matches the name, exactly or without its region part.</summary>
    public bool HasLanguage(string name) => Find(name) is not null;

    /// <summary>The enabled language matching the name (exact, then ignoring case, then by base name), or null.</summary>
    public Language? Find(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        foreach (var l in _languages) if (l.Enabled && l.Name == name) return l;
        foreach (var l in _languages) if (l.Enabled && string.Equals(l.Name, name, StringComparison.OrdinalIgnoreCase)) return l;
        var b = Language.BaseName(name);
        foreach (var l in _languages)
            if (l.Enabled && string.Equals(Language.BaseName(l.Name), b, StringComparison.OrdinalIgnoreCase)) return l;
        return null;
    }

    /// <summary>Makes a language current by name and refreshes every bound text; false (and no change) when there is none.</summary>
    public bool SetCurrentLanguage(string name)
    {
        var lang = Find(name);
        if (lang is null)
        {
            _log.Warning($"localization: no language \"{name}\"; staying with \"{CurrentLanguage}\"");
            return false;
        }
        MakeCurrent(lang, remember: true);
        return true;
    }

    /// <summary>The text of a term in the current language, else in English, else the term itself.</summary>
    public string Get(string term)
    {
        if (TryGet(term, out var text)) return text;
        return term;
    }

    public bool TryGet(string term, out string text)
    {
        if (_current is not null && _current.TryGet(term, out text)) return true;
        var fallback = FindExact(FallbackLanguage) ?? FindExact(FallbackCode);
        if (fallback is not null && fallback.TryGet(term, out text)) return true;
        text = term;
        return false;
    }

    private Language? FindExact(string name)
    {
        foreach (var l in _languages) if (l.Name == name) return l;
        return null;
    }

    private Language? FirstEnabled()
    {
        foreach (var l in _languages) if (l.Enabled) return l;
        return null;
    }

    private void MakeCurrent(Language lang, bool remember)
    {
        _current = lang;
        if (remember) _store?.SetString(StoreKey, lang.Name);
        for (var i = 0; i < _bindings.Count; i++) _bindings[i].Refresh();
        LanguageChanged?.Invoke();
    }

    internal void Bind(TermBinding b)
    {
        if (!_bindings.Contains(b)) _bindings.Add(b);
    }

    internal void Unbind(TermBinding b) => _bindings.Remove(b);
}
