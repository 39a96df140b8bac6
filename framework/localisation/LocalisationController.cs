using Orvalis.Core;
using Orvalis.Data;

namespace Orvalis.Localisation;

/// <summary>Reads the chosen language once per process and keeps it in memory from then on.</summary>
public class LocalisationController : SingletonComponent<LocalisationController>
{
    private LocalisationData? _localisationData;

    /// <summary>
    /// The chosen language. Callers change <see cref="LocalisationData.LanguageType"/> on it and save it
    /// themselves.
    /// </summary>
    public LocalisationData LocalisationData
    {
        get
        {
            if (_localisationData != null) return _localisationData;
            var name = LocalisationData.GetName();
            // An unreadable file is logged and set aside by the load; the player gets English rather than a
            // failure on every launch.
            var data = LocalisationData.LoadOrDefault(StorageType.Documents, name);
            if (!LocalisationData.IsExists(StorageType.Documents, name))
            {
                try
                {
                    data.Save(StorageType.Documents);
                }
                catch (Exception e)
                {
                    Engine.EngineLog.Exception(e, "Could not save the chosen language");
                }
            }
            _localisationData = data;
            return data;
        }
    }
}
