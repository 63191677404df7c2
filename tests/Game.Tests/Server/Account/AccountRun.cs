/*
 * Builds and tears down the process-wide state that account tests need, and offers shortcuts for
 * feeding an account. The constructor puts a game folder, a protected store and cleared managers
 * in place before it creates the account, and Dispose undoes this. Arrive delivers one
 * notification by name, and ArriveAll and ArriveAllButLogin loop over the Arrivals list with it.
 * Tests that need reference tables call LoadSampleData before creating items with Own.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Items;
using Runtime.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Tests.Server.Account;

/// <summary>A fresh headless run with its own protected store and a fresh account bound to fakes.</summary>
public sealed class AccountRun : IDisposable
{
    public AccountRun()
    {
        // The game must come first because the store's path lies in its folder, and the store must
        // be the default before the account is created.
        Game = new HeadlessGame();
        ProtectedPath = Path.Combine(Game.Folder, ProtectedStore.FileName);
        ProtectedStore.UseDefault(new ProtectedStore(ProtectedPath));
        // These managers are singletons that outlive a run, so data left by an earlier test would
        // otherwise show up in this one.
        ChestManager.Instance.Clear();
        QuestManager.Instance.Clear();
        RankingManager.Instance.Clear();
        Account = NewAccount();
    }

    public HeadlessGame Game { get; }
    public string ProtectedPath { get; }
    /// <summary>
    /// Initialised before the constructor body, so NewAccount can bind it. Restart keeps the same
    /// instance, so its recorded calls carry on across a restart.
    /// </summary>
    public FakeAccountLinks Links { get; } = new();
    public AccountManager Account { get; private set; }

    public string SettingsPath => Path.Combine(Game.Folder, Settings.FileName);

    /// <summary>A new account as after a restart: the stores are opened again from their files.</summary>
    public AccountManager Restart()
    {
        // Both stores are replaced before the account is created, so a new account finds only what
        // had reached the files. The chest, quest and ranking managers are not cleared here.
        ProtectedStore.UseDefault(new ProtectedStore(ProtectedPath));
        Settings.Use(new SettingsStore(SettingsPath));
        Account = NewAccount();
        return Account;
    }

    public static GS2CProtocolData.CLoginAck LoginAck(long pid = 1234, string? key = "k3y-of-the-player", string? country = "fr") =>
        new() { ErrorCode = EErrorCode.SUCCESS, PID = pid, AccessKey = key, CountryCode = country };

    /// <summary>Every notification the title waits for, by the name of what it fills.</summary>
    public static readonly string[] Arrivals =
    {
        "login", "nickname", "tutorial", "money", "character", "costume", "bow", "lure", "level", "competechest",
        "supplychest", "passtier", "passseason",
    };

    /// <summary>
    /// Some notifications go to the account and others to the chest and quest managers. An unknown
    /// name throws, so a misspelt test case cannot pass silently. "consumable" is accepted here but
    /// is not in Arrivals, so ArriveAll does not deliver it.
    /// </summary>
    public void Arrive(string what)
    {
        var account = Account;
        switch (what)
        {
            case "login": account.Login(LoginAck()); break;
            case "nickname": account.SetNickNameInfo(new GS2CProtocolData.CNotifyNickNameInfo { NickName = "Hunter" }); break;
            case "tutorial": account.SetTutorialStepInfo(new GS2CProtocolData.CNotifyTutorialStepInfo { TutorialStep = ETutorialStep.SoloMode }); break;
            case "money": account.SetMoneyInfo(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 100, Cash = 5, LicenseToken = 2 }); break;
            case "character": account.NoteItemListArrived(CommonDefine.EquipTypes.Character); break;
            case "costume": account.NoteItemListArrived(CommonDefine.EquipTypes.Costume); break;
            case "bow": account.NoteItemListArrived(CommonDefine.EquipTypes.Bow); break;
            case "lure": account.NoteItemListArrived(CommonDefine.EquipTypes.AnimalLure); break;
            case "consumable": account.NoteItemListArrived(CommonDefine.EquipTypes.ConsumItem); break;
            case "level": account.SetLevelInfo(new GS2CProtocolData.CNotifyExpInfo { Level = 3, Exp = 40, MaxUnlockStageID = 2 }); break;
            case "competechest": ChestManager.Instance.SetCompeteChestInfo(new GS2CProtocolData.CNotifyCompeteChestInfos()); break;
            case "supplychest": ChestManager.Instance.SetSupplyChestInfo(new CSupplyChestInfo()); break;
            case "passtier": QuestManager.Instance.SetHuntingPassTierInfo(new GS2CProtocolData.CNotifyHuntingPassTierInfos()); break;
            case "passseason": QuestManager.Instance.SetHuntingPassSeasonInfo(new GS2CProtocolData.CNotifyHuntingPassSeasonInfo()); break;
            default: throw new ArgumentException(what, nameof(what));
        }
    }

    public void ArriveAll()
    {
        foreach (string what in Arrivals)
            Arrive(what);
    }

    public void ArriveAllButLogin()
    {
        // Skipping one entry leaves out the login only as long as "login" stays first in Arrivals.
        foreach (string what in Arrivals.Skip(1))
            Arrive(what);
    }

    public void Dispose()
    {
        ChestManager.Instance.Clear();
        QuestManager.Instance.Clear();
        RankingManager.Instance.Clear();
        // The default store is detached before the game, whose folder holds its file, is disposed.
        ProtectedStore.UseDefault(null);
        m_sample?.Dispose();
        Game.Dispose();
    }

    /// <summary>Loads the sample tables (with replacements) under the account; server time follows the fake links.</summary>
    public void LoadSampleData(params (string Table, string Text)[] overrides)
    {
        // The loader is created once and kept for Dispose, while the tables are loaded anew on
        // each call, so a later call can bring other replacements.
        m_sample ??= new SampleLoader();
        SampleLoader.Load(overrides);
        // The delegate reads the links each time it is called, so a test can change ServerTime
        // after loading.
        DataManager.ServerNow = () => Links.ServerTime;
    }

    /// <summary>Gives the account an item as a server record would, without going through a list.</summary>
    public T Own<T>(CommonDefine.EquipTypes type, object record, bool isNew = false) where T : BaseEquipment =>
        (T)Account.CreateEquipItem(type, isNew, record)!;

    private SampleLoader? m_sample;

    /// <summary>
    /// One fake plays both the server and the client side, so a test finds the calls to either in
    /// Links.
    /// </summary>
    private AccountManager NewAccount() => new() { Server = Links, Client = Links };

    /// <summary>
    /// Deriving from SampleDataManager is what gives access to LoadSample.
    /// </summary>
    private sealed class SampleLoader : Game.Tests.Data.Manager.SampleDataManager
    {
        public static void Load((string Table, string Text)[] overrides) => LoadSample(overrides);
    }
}
