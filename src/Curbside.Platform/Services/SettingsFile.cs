/*
 * Turns the player's settings into versioned JSON text and back. Loading hands SideFile a function
 * that parses the text and then clamps the result, so an exception from either step counts as
 * damage and the caller gets no value. Saving builds the text from the settings object and
 * replaces the file through AtomicFile. The writer and the parser share no key list: a new setting
 * needs the same key in both, and a range or enum check in PlayerSettings.Clamp if it can go out
 * of bounds.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Services.Files;

namespace Curbside.Platform.Services;

/// <summary>
/// The player's settings on disk: one small JSON file with a version, written atomically (a
/// temporary file flushed to disk, then renamed over the old one). It is read as every side file
/// is (<see cref="SideFile"/>).
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    /// <summary>
    /// Parse accepts only this exact number, so raising it makes existing files count as damage and
    /// players fall back to defaults. Adding a key needs no new version, because a missing key
    /// keeps its default.
    /// </summary>
    public const int Version = 1;

    private const int MaxBytes = 64 * 1024;

    /// <summary>The settings on disk, clamped; none when there is no file, it is damaged (set aside) or it cannot be read (left untouched).</summary>
    public static SideFileLoad<PlayerSettings> Load(string path, Log log, int qualityLevels) =>
        SideFile.Load(path, MaxBytes, text =>
        {
            var settings = Parse(text);
            // Out-of-range values are repaired here instead of costing the player the whole file:
            // a uiScale of 110 rounds to 4 steps of 25 and becomes 100.
            settings.Clamp(qualityLevels);
            return settings;
        }, log, "the default settings are used");

    /// <summary>
    /// Write failures reach the caller, and nothing here checks Untouchable; SettingsService.Commit
    /// does both jobs.
    /// </summary>
    public static void Save(string path, PlayerSettings settings) => AtomicFile.Write(path, Write(settings));

    public static string Write(PlayerSettings s)
    {
        var bindings = new JsonObject();
        // Actions and keys are stored by name, so renaming an enum member breaks files that hold
        // the old name. An action without keys becomes an empty array, which Parse hands to Set,
        // unlike a missing action, which is skipped.
        foreach (var action in DriveBindings.Actions)
            bindings[action.ToString()] = new JsonArray([.. s.Bindings.KeysOf(action).Select(k => (JsonNode)k.ToString())]);
        var root = new JsonObject
        {
            ["version"] = Version,
            ["masterVolume"] = s.MasterVolume,
            ["musicVolume"] = s.MusicVolume,
            ["effectsVolume"] = s.EffectsVolume,
            ["windowMode"] = s.WindowMode.ToString(),
            ["width"] = s.Width,
            ["height"] = s.Height,
            ["vsync"] = s.VSync,
            ["fieldOfView"] = s.FieldOfView,
            ["controlMethod"] = s.ControlMethod.ToString(),
            ["onScreenPads"] = s.OnScreenPads.ToString(),
            ["quality"] = s.QualityOverride,
            ["bindings"] = bindings,
            ["uiScale"] = s.UiScale,
            ["toggleThrottle"] = s.ToggleThrottle,
            ["toggleHandbrake"] = s.ToggleHandbrake,
            ["colourBlind"] = s.ColourBlind,
            ["captionSpeed"] = s.CaptionSpeed.ToString(),
            ["mapOrientation"] = s.MapOrientation.ToString(),
            ["showAds"] = s.ShowAds,
            ["consent"] = s.Consent.ToString(),
            ["privacyNoticeSeen"] = s.PrivacyNoticeSeen,
            ["weather"] = s.Weather,
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    /// <summary>Missing values keep their defaults; a value of the wrong kind makes the whole file unreadable.</summary>
    private static PlayerSettings Parse(string text)
    {
        if (JsonNode.Parse(text, documentOptions: SideFile.Json) is not JsonObject root)
            throw new FormatException("not a JSON object");
        var version = root["version"] is JsonValue v && v.TryGetValue<int>(out var n) ? n
            : throw new FormatException("no version");
        if (version != Version)
            throw new FormatException($"version {version}, this game reads version {Version}");
        var s = new PlayerSettings();
        s.MasterVolume = Number(root, "masterVolume", s.MasterVolume);
        s.MusicVolume = Number(root, "musicVolume", s.MusicVolume);
        s.EffectsVolume = Number(root, "effectsVolume", s.EffectsVolume);
        s.WindowMode = Named(root, "windowMode", s.WindowMode);
        // Whole-number settings pass through float, which is exact up to 16,777,216; a fraction is
        // cut off, so 1280.7 gives 1280.
        s.Width = (int)Number(root, "width", s.Width);
        s.Height = (int)Number(root, "height", s.Height);
        s.VSync = Flag(root, "vsync", s.VSync);
        s.FieldOfView = Number(root, "fieldOfView", s.FieldOfView);
        s.ControlMethod = Named(root, "controlMethod", s.ControlMethod);
        s.OnScreenPads = Named(root, "onScreenPads", s.OnScreenPads);
        // Null means the game chooses. A level beyond the machine's range parses here and is reset
        // to null by Clamp.
        s.QualityOverride = root["quality"] is null ? null : root["quality"]!.GetValue<int>();
        s.UiScale = (int)Number(root, "uiScale", s.UiScale);
        s.ShowAds = Flag(root, "showAds", s.ShowAds);
        s.ToggleThrottle = Flag(root, "toggleThrottle", s.ToggleThrottle);
        s.ToggleHandbrake = Flag(root, "toggleHandbrake", s.ToggleHandbrake);
        s.ColourBlind = Flag(root, "colourBlind", s.ColourBlind);
        s.CaptionSpeed = Named(root, "captionSpeed", s.CaptionSpeed);
        s.MapOrientation = Named(root, "mapOrientation", s.MapOrientation);
        s.Consent = Named(root, "consent", s.Consent);
        s.PrivacyNoticeSeen = Flag(root, "privacyNoticeSeen", s.PrivacyNoticeSeen);
        s.Weather = (int)Number(root, "weather", s.Weather);
        if (root["bindings"] is JsonObject bindings)
        {
            foreach (var action in DriveBindings.Actions)
            {
                // An action that is absent or not an array keeps its default keys, while an
                // unknown key name throws and condemns the file.
                if (bindings[action.ToString()] is JsonArray keys)
                    s.Bindings.Set(action, keys.Select(k => Enum.Parse<Key>(k?.GetValue<string>() ?? throw new FormatException($"bindings.{action} holds a null"))));
            }
        }
        else if (root["bindings"] is not null)
        {
            throw new FormatException("bindings is not an object");
        }
        return s;
    }

    /// <summary>
    /// The indexer gives null for a missing key and for a JSON null alike, so both take the
    /// fallback; a quoted number makes GetValue throw.
    /// </summary>
    private static float Number(JsonObject root, string name, float fallback) =>
        root[name] is null ? fallback : root[name]!.GetValue<float>();

    private static bool Flag(JsonObject root, string name, bool fallback) =>
        root[name] is null ? fallback : root[name]!.GetValue<bool>();

    /// <summary>
    /// Names are case-sensitive. Enum.Parse also accepts digits such as "7", which Clamp then
    /// replaces with the default if no member has that value.
    /// </summary>
    private static T Named<T>(JsonObject root, string name, T fallback) where T : struct, Enum =>
        root[name] is null ? fallback : Enum.Parse<T>(root[name]!.GetValue<string>());
}
