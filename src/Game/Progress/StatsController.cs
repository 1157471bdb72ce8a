using System.Globalization;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Platform.Core;
using LastLine.Platform.Storage;

namespace LastLine.Game.Progress;

/// <summary>
/// The player's wallet and play record. Gems, stars and energy change only through the setters,
/// which store the wallet at once and feed the quests of gems gained, stars gained and energy spent.
/// Energy regenerates in real time, also while the game is closed: a per-second tick counts the
/// engine's real clock while frames run, and an absence (a start, a resume) is credited from the
/// local time up to which real time was last counted. Whichever counts a stretch moves both marks
/// past it, so no stretch is credited twice, whether or not a host keeps running frames while it is
/// paused. Every save stores that time and the countdown with the wallet, so a game killed after a
/// credit does not credit the same absence again on restart (to the second the stored time keeps).
/// Stars and gems earned and spent are counted in the player's statistics with the same save.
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
    private const float IncreasePercentPerLevel = 3.5f;

    /// <summary>Gem price of one energy point before any level is won.</summary>
    public readonly int firstGemPerEnergy = 10;

    /// <summary>Growth in percent per completed level of the energy price and of the regeneration time.</summary>
    public readonly float increasePercentGemPerEnergyPerLevel = IncreasePercentPerLevel;

    /// <summary>Seconds until the next energy point.</summary>
    public int timeRemainingCountdownEnergy;

    public bool isClickedRating;

    private int gem;
    private int star;
    private int energy;
    private int maxEnergy;
    private int timesPlay;
    private int timesLevelComplete;

    /// <summary>The local time up to which real time has been credited; none until this wallet keeps time.</summary>
    private DateTime? countedUntil;

    /// <summary>The engine's real clock up to which the tick has credited.</summary>
    private double countedRealTime;

    public int Gem
    {
        get => gem;
        set => SetCounting(ref gem, value, GemsGainedQuest, StatisticsKeys.GemsEarned, StatisticsKeys.GemsSpent);
    }

    public int Star
    {
        get => star;
        set => SetCounting(ref star, value, StarsGainedQuest, StatisticsKeys.StarsEarned, StatisticsKeys.StarsSpent);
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
    public int minuteFillPerEnergy => MinutesPerEnergyAt(LastLevel);

    /// <summary>Minutes of real time per energy point once <paramref name="lastLevel"/> levels are won.</summary>
    public static int MinutesPerEnergyAt(int lastLevel) => (int)Master.IncreaseValues(FirstMinutesPerEnergy, lastLevel, IncreasePercentPerLevel);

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
        if (countedUntil is { } until)
        {
            Store.SetString(LastTimeInGameKey, Format(until));
            Store.SetInt(LastTimeRemainingEnergyKey, timeRemainingCountdownEnergy);
        }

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
    /// Credits the energy earned since the stored time up to which real time was counted, and carries
    /// the part of a period already served into the countdown. A first start gets full energy.
    /// </summary>
    public void CheckEnergyGot()
    {
        var left = Store.GetString(LastTimeInGameKey);
        timeRemainingCountdownEnergy = Store.GetInt(LastTimeRemainingEnergyKey);
        if (left == "")
        {
            MarkCounted(0);
            Energy = MaxEnergy;
            return;
        }

        if (!DateTime.TryParseExact(left, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var leftAt))
        {
            Application.LogWarning($"The stored time of leaving \"{left}\" is not a time; no energy is credited for the absence.");
            MarkCounted(0);
            return;
        }

        countedUntil = leftAt;
        CreditAbsence();
    }

    /// <summary>Arms the next one-second energy tick, in real time so pauses and double speed do not bend it.</summary>
    public void CountdownTimeEnergy() => Master.WaitAndDo(1, TickEnergy, this, true);

    /// <summary>Counts real time up to now and stores it with the wallet, so the absence that follows can be credited on return.</summary>
    public void SetLastTimeInGame() => CountUpToNow();

    protected override void Awake()
    {
        Registry.Of(Engine).Slot<StatsController>().Claim(this);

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

    /// <remarks>Both ways the wallet counts up to now: going away stores the time, coming back credits the absence from it.</remarks>
    protected override void OnApplicationPause(bool paused)
    {
        if (IsRegistered)
        {
            CountUpToNow();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (IsRegistered)
        {
            SetLastTimeInGame();
        }
    }

    /// <summary>
    /// Stores a balance and saves; a gain (never a spending) feeds its quest first. The player's
    /// statistics of the gain or the spending go into the same save as the balance, so they never disagree.
    /// </summary>
    private void SetCounting(ref int balance, int value, string gainQuest, string earnedStatistic, string spentStatistic)
    {
        if (value > balance)
        {
            FeedQuest(gainQuest, value - balance);
        }

        PlayerStatistics.Add(earnedStatistic, value - balance);
        PlayerStatistics.Add(spentStatistic, balance - value);

        balance = value;
        SaveData();
    }

    private static void FeedQuest(string questID, int amount)
    {
        if (Master.QuestData is not null)
        {
            Master.QuestData!.IncreaseProgressValue(questID, amount, true);
        }
    }

    /// <summary>A wallet that has not started keeping time leaves the count to its start.</summary>
    private void CountUpToNow()
    {
        if (countedUntil is not null)
        {
            CreditAbsence();
        }
    }

    private static string Format(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Marks the same instant on both clocks: now, less the fraction of a second not credited yet.</summary>
    private void MarkCounted(double uncounted)
    {
        var fraction = Math.Max(0, uncounted);
        countedUntil = Application.Now.AddSeconds(-fraction);
        countedRealTime = Engine.Time.UnscaledTime - fraction;
    }

    /// <summary>
    /// Credits the whole seconds of local time since the last count: one point per full period of
    /// minutes, the rest taken off the countdown (which may go to zero or below; the next tick then
    /// grants a point). A clock set back credits nothing and moves the countdown by the seconds part only.
    /// </summary>
    private void CreditAbsence()
    {
        var sinceCount = (Application.Now - countedUntil!.Value).TotalSeconds;
        var seconds = (long)sinceCount;
        var minutes = seconds / 60;
        long gained = 0;
        long rest = 0;
        if (seconds >= 60)
        {
            gained = minutes / minuteFillPerEnergy;
            rest = minutes % minuteFillPerEnergy;
        }

        timeRemainingCountdownEnergy = (int)(timeRemainingCountdownEnergy - (seconds - (60 * minutes)) - (60 * rest));
        // The frames that ran meanwhile are part of the stretch just credited, so the tick starts again from here.
        MarkCounted(sinceCount - seconds);
        Energy = energy + (int)Math.Min(gained, maxEnergy);
    }

    /// <summary>Credits the whole real seconds since the last tick, so a slow frame or a hitch is counted in full.</summary>
    private void TickEnergy()
    {
        var sinceCount = Engine.Time.UnscaledTime - countedRealTime;
        var seconds = (long)sinceCount;
        MarkCounted(sinceCount - seconds);
        CountSeconds(seconds);
        CountdownTimeEnergy();
    }

    /// <summary>
    /// Each second below the cap takes one off the countdown, and a countdown below 1 grants a point
    /// and starts a full period; at the cap the countdown stands at a full period.
    /// </summary>
    private void CountSeconds(long seconds)
    {
        var period = minuteFillPerEnergy * 60;
        var gained = 0;
        while (seconds > 0)
        {
            if (energy + gained >= maxEnergy)
            {
                timeRemainingCountdownEnergy = period;
                break;
            }

            var toNextPoint = Math.Max(timeRemainingCountdownEnergy, 1);
            if (seconds < toNextPoint)
            {
                timeRemainingCountdownEnergy -= (int)seconds;
                break;
            }

            seconds -= toNextPoint;
            gained++;
            timeRemainingCountdownEnergy = period;
        }

        if (gained > 0)
        {
            Energy = energy + gained;
        }
    }
}
