/*
 * Previews a look in a list cell, either as a small picture or as a skeleton. SetData stores what
 * the list's owner supplies and calls Render only when the index, item type or look has changed. A
 * click passes the owner the index and SetCharacterView, which hands the look to the large view
 * when the owner runs it. The cell owns two pictures, the preview and its rig's snapshot; the
 * large view may be showing the latter, so freeing it goes through ReleaseSnapshot.
 */
namespace Amberlane.Game;

/// <summary>A cell of a list of looks: it previews one, and hands it to the large view when it is chosen.</summary>
public sealed partial class CharacterViewMini : Component
{
    /// <summary>
    /// Half the rig's 720 by 1280 snapshot each way, which keeps the proportions at a quarter of
    /// the pixels.
    /// </summary>
    private const int PreviewWidth = 360;
    private const int PreviewHeight = 640;
    private const float PickedScale = 1.1f;
    private const float PickSeconds = 0.3f;

    [Inject] private BookManager _bookManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private CharacterAnimHelper.Factory _animFactory = null!;
    [Bound] private Button _button = null!;
    [Bound] private Image _backImg = null!;
    [Bound] private Image _newIcon = null!;
    [Bound] private CharacterViewSnapshotHelper _snapshotHelper = null!;
    [Bound] private Node _fullSizeView = null!;
    [Bound] private Image _fullSizeImg = null!;
    [Bound] private Node _headView = null!;
    [Bound] private Image _headImg = null!;
    [Bound] private Node _container = null!;
    [Bound] private Sprite _simpleBack = null!;
    [Bound] private Sprite _pickedBack = null!;
    [Bound] private bool _isInDressingRoom;

    /// <summary>
    /// No match for a list index, so a cell given index 0 first is still rendered.
    /// </summary>
    private int _viewId = -1;
    private string _characterId = "";
    private string? _emotionId;
    private BookConfigData _bookConfigData = null!;
    private CharacterState? _characterState;
    private Enums.SelectableItemType _itemType;
    private CharacterView? _characterView;
    private bool _animate;
    private CharacterSprites _sprites;
    private string[] _renderedLook = [];
    private Sprite? _preview;
    private CharacterAnimHelper? _characterAnimHelper;

    /// <summary>Told the cell's index, and what to run to show its look.</summary>
    public Action<int, Action>? OnButtonClickEvent { get; set; }

    /// <summary>
    /// The background sprite is the only record of the state, so changing it elsewhere would change
    /// what this returns.
    /// </summary>
    public bool IsPicked
    {
        get => _backImg.Sprite == _pickedBack;
        set
        {
            // Stops a scaling still under way, so that quick picking and unpicking does not leave
            // two tweens pulling at the same node.
            _container.StopTweens();
            _container.ScaleTo(value ? PickedScale : 1, PickSeconds);
            _backImg.Sprite = value ? _pickedBack : _simpleBack;
        }
    }

    public string? GetActualItemId() => Looks.Worn(_characterState, _itemType);

    public Node GetActualView() => _itemType == Enums.SelectableItemType.Hair ? _headView : _fullSizeView;

    public Image GetActualRawImage() => _itemType == Enums.SelectableItemType.Hair ? _headImg : _fullSizeImg;

    public void SetData(object? data)
    {
        if (data is Data cell)
        {
            SetData(cell);
        }
    }

    public void SetData(Data data)
    {
        // In a later list the same place may hold another look.
        var isDue = _viewId != data.ViewId || _itemType != data.ItemType
            || !CharacterAnimHelper.SkinsOf(data.CharacterState).SequenceEqual(_renderedLook);
        // Overwrites the values that isDue was worked out from, so it has to come after that. The
        // character id must in turn be set before Render, which reads it.
        SetData(data.CharacterState, data.BookConfigData, data.EmotionId, data.ItemType, data.ViewId);
        (_characterId, OnButtonClickEvent, IsPicked) = (data.CharacterId, data.OnButtonClickEvent, data.IsPicked);
        (_characterView, _animate) = (data.CharacterView, data.Animate);
        if (isDue)
        {
            Render(data.CharacterState);
        }

        if (_isInDressingRoom)
        {
            // Refreshed on each call, even when the preview is kept, because an item can be marked
            // as seen while the look stays the same.
            _newIcon.Node.Active = !_inventoryManager.SeenBookItemExist(_bookManager.CurBookId, _itemType, GetActualItemId() ?? "");
        }
    }

    /// <summary>Stores the values without drawing them.</summary>
    public void SetData(
        CharacterState state, BookConfigData config, string? emotionId, Enums.SelectableItemType itemType, int viewId) =>
        (_characterState, _bookConfigData, _emotionId, _itemType, _viewId) = (state, config, emotionId, itemType, viewId);

    public void OnButtonClick()
    {
        if (!IsPicked)
        {
            // The cell does not mark itself as picked; that is left to whoever sets IsPicked.
            OnButtonClickEvent?.Invoke(_viewId, SetCharacterView);
        }
    }

    public void SetCharacterView()
    {
        if (_characterView == null || _characterState == null)
        {
            return;
        }

        // Render leaves the rig inactive, so it is switched on again before the full-size snapshot
        // is taken.
        _snapshotHelper.Node.Active = true;
        _snapshotHelper.SetData(_sprites);
        _characterView.SetSprites(_sprites, _snapshotHelper.TakeSnapShot(), _characterState);
        if (_animate)
        {
            // The large view makes a snapshot of its own for that.
            _characterView.AnimateEmotion(_characterState.FaceId, _emotionId);
            // AnimateEmotion has normally given the large view its own picture by now, so this
            // cell's can be freed.
            ReleaseSnapshot();
        }
    }

    protected override void OnBound() => _button.Clicked += OnButtonClick;

    protected override void OnDestroyed()
    {
        // GetTextureFromCamera makes a new picture that its caller must dispose of, and the rig's
        // Release does not cover it.
        _preview?.Picture?.Dispose();
        ReleaseSnapshot();
    }

    private void ReleaseSnapshot()
    {
        // Freeing comes first, because ReplaceLostSnapshot only acts when the sprite on show has
        // lost its picture.
        _snapshotHelper.Release();
        _characterView?.ReplaceLostSnapshot();
    }

    private void Render(CharacterState state)
    {
        _characterAnimHelper?.Node.Destroy();
        _characterAnimHelper = null;
        _renderedLook = CharacterAnimHelper.SkinsOf(state);
        _preview?.Picture?.Dispose();
        // A reused cell may go from hair to another item type, so both views are switched off
        // before the right one is shown.
        _fullSizeView.Active = _headView.Active = false;
        GetActualView().Active = true;

        var isAnimated = _bookManager.IsCharacterAnimated(_characterId);
        GetActualRawImage().Enabled = !isAnimated;
        if (isAnimated)
        {
            // No emotion is passed, so the skeleton plays the neutral one.
            _characterAnimHelper = _animFactory.Create(new CharacterAnimHelper.FactoryData
            {
                Id = _characterId,
                CharacterState = state,
                Container = GetActualView(),
                Mode = CharacterAnimHelper.FactoryData.InstantiateMode.CharacterViewMini,
            });
            return;
        }

        // The sprites are kept for SetCharacterView, which renders them again at full size.
        _snapshotHelper.SetData(_sprites = CharacterSprites.Of(_bookConfigData, state, _emotionId));
        GetActualRawImage().Sprite = _preview = _snapshotHelper.GetTextureFromCamera(PreviewWidth, PreviewHeight);
        _snapshotHelper.Node.Active = false;
    }
}
