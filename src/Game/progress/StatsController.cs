using System.Globalization;
using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Storage;

namespace LastLine.Game.Progress;

/// <summary>
/// The player's wallet and play record. Gems, stars and energy change only through the setters,
/// which store the wallet at once and feed the quests of gems gained, stars gained and energy spent.
/// Energy regenerates in real time, also while the game is closed: a per-second countdown runs while
/// the game is open, and the time of leaving is stored so the absence can be credited on return.
/// </summary>
public sealed class StatsController : Component
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string LastTimeInGameKey = "lastTimeInGame";
    public const string LastTimeRemainingEnergyKey = "lastTimeRemainingEnergy";
    public const string ClickedRatingKey = "isClickedRating";
    public const int DefaultMaxEnergy = 5;

    /// <summary>Gold that one collected coin is worth.</summary>
    public const int GoldPerCoin = 15;

    private const string GemKey = "Gem";
    private const string StarKey = "Star";
    private const string EnergyKey = "Energy";
    private const string MaxEnergyKey = "MaxEnergy";
    private const string TimesPlayKey = "TimesPlay";
    private const string TimesLevelCompleteKey = "TimesLevelComplete";
    private const string GemsGainedQuest = "08";
    private const string StarsGainedQuest = "09";
    private const string EnergySpentQuest = "10";
    private const float FirstMinutesPerEnergy = 5f;

    /// <summary>Gem price of one energy point before any level is won.</summary>
    public readonly int firstGemPerEnergy = 10;

    /// <summary>Growth in percent per completed level of the energy price and of the regeneration time.</summary>
    public readonly float increasePercentGemPerEnergyPerLevel = 3.5f;

    /// <summary>Seconds until the next energy point.</summary>
    public int timeRemainingCountdownEnergy;

    public bool isClickedRating;

    private int gem;
    private int star;
    private int energy;
    private int maxEnergy;
    private int timesPlay;
    private int timesLevelComplete;

    public int Gem
    {
        get => gem;
        set => SetCounting(ref gem, value, GemsGainedQuest);
    }

    public int Star
    {
        get => star;
        set => SetCounting(ref star, value, StarsGainedQuest);
    }

    /// <summary>Kept within 0 and <see cref="MaxEnergy"/>; spending feeds the energy quest.</summary>
    public int Energy
    {
        get => energy;
        set
        {
            if (value < energy)
            {
                FeedQuest(EnergySpentQuest, energy - value);
            }

            energy = Math.Max(0, Math.Min(value, maxEnergy));
            SaveData();
        }
    }

    public int MaxEnergy
    {
        get => maxEnergy;
        set
        {
            maxEnergy = value;
            SaveData();
        }
    }

    public int TimesPlay
    {
        get => timesPlay;
        set
        {
            timesPlay = value;
            SaveData();
        }
    }

    public int TimesLevelComplete
    {
        get => timesLevelComplete;
        set
        {
            timesLevelComplete = value;
            SaveData();
        }
    }

    /// <summary>Gem price of one energy point; it grows with the highest level won.</summary>
    public int GemPerEnergy => (int)Master.IncreaseValues(firstGemPerEnergy, LastLevel, increasePercentGemPerEnergyPerLevel);

    /// <summary>Minutes of real time per energy point; it grows with the highest level won.</summary>
    // Named as the rest of the game calls it, not by the house casing.
#pragma warning disable IDE1006
    public int minuteFillPerEnergy => (int)Master.IncreaseValues(FirstMinutesPerEnergy, LastLevel, increasePercentGemPerEnergyPerLevel);
#pragma warning restore IDE1006

    private static int LastLevel => Master.LevelData?.lastLevel ?? 0;

    private static IPreferenceStore Store => Application.ProtectedPrefs;

    private bool IsRegistered => Master.Stats == this;

    public void SaveData()
    {
        Store.SetInt(GemKey, gem);
        Store.SetInt(StarKey, star);
        Store.SetInt(EnergyKey, energy);
        Store.SetInt(MaxEnergyKey, maxEnergy);
        Store.SetInt(TimesPlayKey, timesPlay);
        Store.SetInt(TimesLevelCompleteKey, timesLevelComplete);
        Store.Save();
    }

    /// <summary>Reads the stored wallet; the cap is always the standard one, whatever was stored.</summary>
    public void ReadData()
    {
        gem = Store.GetInt(GemKey);
        star = Store.GetInt(StarKey);
        energy = Store.GetInt(EnergyKey);
        timesPlay = Store.GetInt(TimesPlayKey);
        timesLevelComplete = Store.GetInt(TimesLevelCompleteKey);
        maxEnergy = DefaultMaxEnergy;
        isClickedRating = Store.GetInt(ClickedRatingKey) != 0;
    }

    /// <summary>
    /// Credits the energy earned while the game was away and carries the part of a period already
    /// served into the countdown. A first start gets full energy; a clock set back credits nothing.
    /// </summary>
    public void CheckEnergyGot()
    {
        var left = Store.GetString(LastTimeInGameKey);
        if (left == "")
        {
            Energy = MaxEnergy;
            return;
        }

        var remaining = Store.GetInt(LastTimeRemainingEnergyKey);
        if (!DateTime.TryParseExact(left, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var leftAt))
        {
            Application.LogWarning($"The stored time of leaving \"{left}\" is not a time; no energy is credited for the absence.");
            timeRemainingCountdownEnergy = remaining;
            return;
        }

        var seconds = (long)(Application.Now - leftAt).TotalSeconds;
        var minutes = seconds / 60;
        long gained = 0;
        long rest = 0;
        if (seconds >= 60)
        {
            gained = minutes / minuteFillPerEnergy;
            rest = minutes % minuteFillPerEnergy;
        }

        Energy = energy + (int)Math.Min(gained, maxEnergy);
        timeRemainingCountdownEnergy = (int)(remaining - (seconds - (60 * minutes)) - (60 * rest));
    }

    /// <summary>Arms the next one-second energy tick, in real time so pauses and double speed do not bend it.</summary>
    public void CountdownTimeEnergy() => Master.WaitAndDo(1, TickEnergy, this, true);

    /// <summary>Stores the local time of leaving and the countdown, so the absence can be credited on return.</summary>
    public void SetLastTimeInGame()
    {
        Store.SetString(LastTimeInGameKey, Application.Now.ToString(TimeFormat, CultureInfo.InvariantCulture));
        Store.SetInt(LastTimeRemainingEnergyKey, timeRemainingCountdownEnergy);
        Store.Save();
    }

    protected override void Awake()
    {
        if (Master.IsEmpty(Master.Stats))
        {
            Master.Stats = this;
        }

        ReadData();
    }

    /// <remarks>Only the registered wallet keeps time, so a stray second one cannot credit an absence twice.</remarks>
    protected override void Start()
    {
        if (!IsRegistered)
        {
            return;
        }

        CheckEnergyGot();
        CountdownTimeEnergy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!IsRegistered)
        {
            return;
        }

        if (paused)
        {
            SetLastTimeInGame();
        }
        else
        {
            CheckEnergyGot();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (IsRegistered)
        {
            SetLastTimeInGame();
        }
    }

    /// <summary>Stores a balance and saves; a gain (never a spending) feeds its quest first.</summary>
    private void SetCounting(ref int balance, int value, string gainQuest)
    {
        if (value > balance)
        {
            FeedQuest(gainQuest, value - balance);
        }

        balance = value;
        SaveData();
    }

    private static void FeedQuest(string questID, int amount)
    {
        if (!Master.IsEmpty(Master.QuestData))
        {
            Master.QuestData!.IncreaseProgressValue(questID, amount, true);
        }
    }

    private void TickEnergy()
    {
        if (energy < maxEnergy)
        {
            timeRemainingCountdownEnergy--;
            if (timeRemainingCountdownEnergy < 1)
            {
                Energy = energy + 1;
                timeRemainingCountdownEnergy = minuteFillPerEnergy * 60;
            }
        }
        else
        {
            timeRemainingCountdownEnergy = minuteFillPerEnergy * 60;
        }

        CountdownTimeEnergy();
    }
}
