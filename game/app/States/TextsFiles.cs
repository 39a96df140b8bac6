using Engine;
using Grenlow.Configs;
using Orvalis.Data;
using Orvalis.Localisation;

namespace Grenlow.States;

/// <summary>The packaged texts of each language, with English and then the built-in texts to fall back on.</summary>
internal static class TextsFiles
{
    public static string FileName(LocalisationLanguageType language) =>
        string.Format(TextsConfig.FILE_NAME_FORMAT, language);

    public static string PackagedPath(LocalisationLanguageType language) =>
        Path.Combine(TextsConfig.GetPath(StorageType.StreamingAssets), TextsConfig.GetNameWithExtension(FileName(language)));

    public static bool IsPackaged(LocalisationLanguageType language) => File.Exists(PackagedPath(language));

    /// <summary>
    /// Reads the language's texts over the next frames, hosted by <paramref name="host"/>. When they cannot be
    /// had, <paramref name="arrived"/> gets the English texts, or the built-in ones when even those fail, with
    /// false: the language asked for did not arrive.
    /// </summary>
    public static void Load(Component host, LocalisationLanguageType language, Action<TextsConfig, bool> arrived)
    {
        if (ArrivalHook is { } hook)
        {
            var deliver = arrived;
            arrived = (texts, asked) => hook(() => deliver(texts, asked));
        }
        if (language != LocalisationLanguageType.English && !IsPackaged(language))
        {
            EngineLog.Warning($"There are no {language} texts; English is shown instead.");
            LoadEnglish(host, arrived);
            return;
        }
        TextsConfig.LoadFromStreamingAssets(host, FileName(language), texts => arrived(texts, true), _ =>
        {
            if (language == LocalisationLanguageType.English) arrived(new TextsConfig(), false);
            else LoadEnglish(host, arrived);
        });
    }

    /// <summary>Lets a test hold the texts back and hand them in later.</summary>
    internal static Action<Action>? ArrivalHook { get; set; }

    private static void LoadEnglish(Component host, Action<TextsConfig, bool> arrived) =>
        TextsConfig.LoadFromStreamingAssets(host, FileName(LocalisationLanguageType.English),
            texts => arrived(texts, false), _ => arrived(new TextsConfig(), false));
}
