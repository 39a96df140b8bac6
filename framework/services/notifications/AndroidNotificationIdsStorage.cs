using Orvalis.Data;
using Orvalis.Data.Serialization;
using Platform;

namespace Orvalis.LocalNotifications;

/// <summary>The numbers of the reminders scheduled since the last cancel, so a later run can cancel them.</summary>
public class AndroidNotificationIdsStorage : EngineConfig<AndroidNotificationIdsStorage, JSonSerializationPolicy>
{
    public List<int> NotificationIds = new();

    public override void OnRestored()
    {
        NotificationIds ??= new List<int>();
    }

    /// <summary>The stored file, or a new empty one (saved at once) when it is missing or unreadable.</summary>
    internal static AndroidNotificationIdsStorage LoadOrCreate(out bool created)
    {
        created = false;
        if (IsExists(StorageType.Documents, GetName()))
        {
            try
            {
                return Load(StorageType.Documents, GetName());
            }
            catch (Exception e)
            {
                Engine.EngineLog.Exception(e, "Notification numbers unreadable; starting an empty list");
                SafeFile.Quarantine(Path.Combine(GetPath(StorageType.Documents), GetNameWithExtension(GetName())));
            }
        }
        created = true;
        var fresh = new AndroidNotificationIdsStorage();
        fresh.Save(StorageType.Documents);
        return fresh;
    }
}
