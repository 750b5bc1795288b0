namespace Amberlane.Game;

/// <summary>The drawing quests of every book, and the achievement for their rarest pictures.</summary>
public sealed class ArtGalleryWindow : SlidingWindow
{
    private const string AchievementId = "drawing_masterpieces";

    private readonly QuestRows _questItems = new();

    [Inject] private QuestManager _questManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private QuestItem _drawingPattern = null!;
    [Bound] private QuestItem _achievementItem = null!;

    public override void Initialize()
    {
        base.Initialize();
        _eventManager.OnQuestListUpdated += UpdateAchievement;
        _eventManager.OnDrawingQuestListUpdated += UpdateDrawingQuestItems;
        UpdateView();
    }

    public override void SetData(object? data)
    {
        // A draw counts towards the achievement too, and nothing else reads the quests again before the story goes on.
        _questManager.UpdateQuestList();
        _questManager.UpdateDrawingQuestList().Then(UpdateView);
    }

    public void UpdateView()
    {
        UpdateAchievement();
        UpdateDrawingQuestItems();
    }

    private void UpdateAchievement()
    {
        var id = QuestManager.Quests.Keys.FirstOrDefault(id => id.Contains(AchievementId, StringComparison.Ordinal));
        _achievementItem.Node.Active = id != null;
        if (id != null)
        {
            _achievementItem.SetData(id);
        }
    }

    private void UpdateDrawingQuestItems() => _questItems.Update(QuestManager.DrawingQuests, _ => _drawingPattern);
}
