using System.Text.Json;

namespace RavoController;

/// <summary>
/// The goods of one category the player owns and the one in use, kept in the settings file: the owned ids as a JSON
/// array under "kOwnRecorderKey" + category, the id in use under "kInUseRecorderKey" + category (−1: none).
/// </summary>
public sealed class GameUserBag
{
    /// <summary>Key stem of the owned ids.</summary>
    public const string OwnRecorderKey = "kOwnRecorderKey";
    /// <summary>Key stem of the id in use.</summary>
    public const string InUseRecorderKey = "kInUseRecorderKey";

    private const int None = -1;

    /// <summary>The category read and written.</summary>
    public string mCategory;
    /// <summary>The catalogue's ids, in its order.</summary>
    public List<int> mAllGoodsIDs = new();
    /// <summary>Put back in use when the goods in use is lost.</summary>
    public int mDefaultUseGoodsID;

    /// <summary>Raised when the owned goods change.</summary>
    public event UserOwnGoodsDidChangeDelegate? OwnGoodsDidChangeObservers;
    /// <summary>Raised when the goods in use changes.</summary>
    public event UserInUseGoodsDidChangeDelegate? InUseGoodsDidChangeObservers;

    /// <summary>A bag of a category.</summary>
    public GameUserBag(string category) => mCategory = category;

    private static SettingsStore Prefs => GameSettings.Store;
    private string OwnKey => OwnRecorderKey + mCategory;
    private string InUseKey => InUseRecorderKey + mCategory;

    /// <summary>Loads the catalogue and seeds an empty category with what it owns and uses from the start.</summary>
    public void CheckOutUserBag(string assetPath)
    {
        var goods = GameStoreCenter.Instance.SearchCategoryGoods(mCategory, assetPath);
        mAllGoodsIDs = goods.Select(g => g.ID).ToList();
        if (Prefs.GetString(OwnKey).Length == 0) WriteOwned(goods.Where(g => g.UserOwn).Select(g => g.ID).ToList());
        if (Prefs.GetInt(InUseKey, None) == None)
        {
            var inUse = goods.FirstOrDefault(g => g.InUse);
            if (inUse != null) mDefaultUseGoodsID = inUse.ID;
            WriteInUse(inUse?.ID ?? None);
        }
    }

    /// <summary>The catalogue's ids.</summary>
    public List<int> GetAllGoodsIDs() => mAllGoodsIDs;

    /// <summary>Reads and writes another category's records from now on.</summary>
    public void SwitchToCategory(string category) => mCategory = category;

    /// <summary>Copies this category's records, those it has, to another category.</summary>
    public void CopyGoodsRecorderToAnotherCategory(string anotherCategory)
    {
        var owned = Prefs.GetString(OwnKey);
        if (owned.Length > 0) Prefs.SetString(OwnRecorderKey + anotherCategory, owned);
        var inUse = Prefs.GetInt(InUseKey, None);
        if (inUse != None) Prefs.SetInt(InUseRecorderKey + anotherCategory, inUse);
        Prefs.Save();
    }

    /// <summary>The owned ids; none when nothing is recorded (the default id only sizes the list).</summary>
    public List<int> GetOwnGoodsIDs(int defaultID)
    {
        var text = Prefs.GetString(OwnKey);
        if (text.Length == 0) return new List<int>();
        try
        {
            return JsonSerializer.Deserialize<List<int>>(text) ?? new List<int>();
        }
        catch (JsonException)
        {
            Log.Once(LogLevel.Warning, "goods-owned-bad:" + mCategory, "owned goods of " + mCategory + " unreadable; none counted");
            return new List<int>();
        }
    }

    /// <summary>The id in use, or the default when none is recorded.</summary>
    public int GetInUseGoodsID(int defaultID)
    {
        var id = Prefs.GetInt(InUseKey, None);
        return id == None ? defaultID : id;
    }

    /// <summary>Owns a goods once.</summary>
    public void GoingToOwnGoods(int ID)
    {
        var owned = GetOwnGoodsIDs(0);
        if (owned.Contains(ID)) return;
        owned.Add(ID);
        WriteOwned(owned);
        OwnGoodsDidChangeObservers?.Invoke();
    }

    /// <summary>Loses a goods; when it was in use, the default goods is put back in use.</summary>
    public void GoingToLoseGoods(int ID)
    {
        var owned = GetOwnGoodsIDs(0);
        if (!owned.Remove(ID)) return;
        WriteOwned(owned);
        OwnGoodsDidChangeObservers?.Invoke();
        // Only a goods really recorded in use is replaced: with nothing in use there is nothing to put back.
        if (Prefs.GetInt(InUseKey, None) == ID) GoingToUseGoods(mDefaultUseGoodsID);
    }

    /// <summary>Puts a goods in use; the observers hear only of a change.</summary>
    public void GoingToUseGoods(int ID)
    {
        var previous = GetInUseGoodsID(0);
        WriteInUse(ID);
        if (ID != previous) InUseGoodsDidChangeObservers?.Invoke();
    }

    private void WriteOwned(List<int> ids)
    {
        Prefs.SetString(OwnKey, JsonSerializer.Serialize(ids));
        Prefs.Save();
    }

    private void WriteInUse(int id)
    {
        Prefs.SetInt(InUseKey, id);
        Prefs.Save();
    }
}
