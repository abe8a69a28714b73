using Orvane.Programming.Patterns;
using Orvane.SaveSystem;
using Stage;

namespace Orvane.GameTemplate;

/// <summary>Base of a game manager: the progress record is versioned and stored on every pause, resume and quit, and only then.</summary>
public abstract class BaseGameManager<T1, T2> : SingletonMonoBehaviour<T1>
    where T1 : Component
    where T2 : BaseData
{
    /// <summary>Stamps the record with the application's version and stores it under the record's key.</summary>
    public void PrepareSaveAndStore()
    {
        var record = BaseData.Instance;
        record.version = App.Version;
        Save.Store(record, Save.KEYNAME);
    }

    protected override void OnApplicationPause(bool paused) => PrepareSaveAndStore();

    protected override void OnApplicationQuit() => PrepareSaveAndStore();
}
