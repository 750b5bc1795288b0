using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>What each kind of advert pays.</summary>
public sealed class AdsData : BaseData
{
    public AdsRewardData[] NewRewards = [];
    public BankRewardData[]? Bank;
    public BankRewardData[]? NewBank;
    public BankRewardData[]? Bank_0_4_7;
    public ChapterOpen? ChapterOpen;
    public BankRewardData[] ChapterFinish = [];
    public BankRewardData[] DailyAds = [];
    public double WatchAdsDelayInSeconds;

    /// <summary>The newest list of bank adverts that the document has.</summary>
    [JsonIgnore]
    public BankRewardData[]? CurrentBank => Bank_0_4_7 ?? NewBank ?? Bank;
}
