namespace Amberlane.Game;

/// <summary>
/// Asks before a tap inside a book spends crystals or keys. A reader taps on in a rhythm without looking, so no wait can
/// tell a reading tap from a choice: the spend takes a second, deliberate tap, on a button that stands well away from the
/// control that asked, so that the next tap of the same rhythm lands beside it and backs out.
/// </summary>
public sealed class SpendConfirmWindow : AnimatedWindow
{
    private const Enums.UIBaseType Type = Enums.UIBaseType.SpendConfirmWindow;
    private const string TitleTerm = "ui/windows/spend/title";
    private const string KeysTitleTerm = "ui/windows/spend/title_keys";
    private const string ConfirmTerm = "ui/windows/spend/confirm";

    // The card keeps clear of the reading screen's top bar and of the screen's lower edge.
    private const float TopMargin = 200;
    private const float BottomMargin = 120;

    // Room left between the card and the control that asked, so that a finger on one is not on the other.
    private const float Clearance = 64;

    // Over a figure being dressed the shade is lighter, so that the look being bought stays plain to see.
    private const float ShadeOverSight = 0.45f;

    [Bound] private Graphic _shade = null!;
    [Bound] private Node _body = null!;
    [Bound] private Label _title = null!;
    [Bound] private Label _what = null!;
    [Bound] private Label _price = null!;
    [Bound] private Image _crystal = null!;
    [Bound] private Image _key = null!;
    [Bound] private Button _spend = null!;
    [Bound] private Label _spendLabel = null!;

    // What the card does without where it must be short, as the title and the button name the price too.
    [Bound] private Node[] _spare = null!;

    private Action<bool>? _answer;

    /// <summary>
    /// Asks whether to spend; <paramref name="answer"/> hears once, true only after the player confirmed. It hears false at
    /// once if another spend is being asked about or the window cannot be shown.
    /// </summary>
    public static void Ask(UIManager ui, SpendRequest request, Action<bool> answer) => ui.LoadWindow(Type)
        .Then(window =>
        {
            if (window.IsOpened() || window.IsAnimating())
            {
                answer(false);
                return;
            }

            ui.ShowWithData(Type, request with { Answer = answer });
        })
        .Catch(_ => answer(false));

    /// <summary>Takes the question back, as when the choice has moved on by itself. Nothing is spent.</summary>
    public static void Withdraw(UIManager ui)
    {
        if (ui.GetWindow(Type) is SpendConfirmWindow { _answer: not null } window)
        {
            // It may still be popping up, when a hide would be dropped.
            window.Answer(false);
            ui.ForceHide(Type);
        }
    }

    /// <summary>
    /// The price as the server charges it: after the price factor and, for a VIP player, the discount. Nothing for what is
    /// no currency, such as a reputation that an answer asks for.
    /// </summary>
    public static int PriceOf(CostData cost, bool isVip)
    {
        var price = cost.Id is Constants.CurrencyCrystalId or Constants.CurrencyKeyId ? Extensions.ApplyPriceFixer(cost.Count) : 0;
        return isVip && price > 0 ? Extensions.ApplyPriceDiscount(price) : price;
    }

    public override void SetData(object? data)
    {
        if (data is not SpendRequest request)
        {
            return;
        }

        // A question that was never answered is declined before the next one is put.
        Answer(false);
        _answer = request.Answer;
        var keys = request.CurrencyId == Constants.CurrencyKeyId;
        _title.Text = LocalizationUtils.FormatCount(keys ? KeysTitleTerm : TitleTerm, request.Price);
        _price.Text = $"{request.Price}";
        _crystal.Node.Active = !keys;
        _key.Node.Active = keys;
        _what.Text = request.What ?? "";
        _what.Node.Active = !string.IsNullOrEmpty(request.What);
        _spendLabel.Text = LocalizationUtils.Format(ConfirmTerm, ("AMOUNT", request.Price));
        _shade.Alpha = request.InSight == null ? 1 : ShadeOverSight;
        PlaceAwayFrom(request.Asker, request.InSight);
    }

    protected override void OnBound()
    {
        base.OnBound();
        _spend.Clicked += () =>
        {
            Answer(true);
            Close();
        };
        OnHide += () => Answer(false);
    }

    private void Answer(bool spend)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(spend);
    }

    // The first place that keeps clear of the control that asked and of what must stay in sight, at full size or else
    // short. Where none does, the control comes first: the card stands on the other side of the screen from it.
    private void PlaceAwayFrom(Rect asker, Rect? inSight)
    {
        if (TryPlace(asker, inSight, isShort: false) || (inSight != null && TryPlace(asker, inSight, isShort: true))
            || TryPlace(asker, null, isShort: false))
        {
            return;
        }

        var half = _body.Height / 2;
        var centre = asker.Centre.Y < Screen.Height / 2 ? Screen.Height - TopMargin - half : BottomMargin + half;
        _body.Y = centre - (Screen.Height / 2);
    }

    private bool TryPlace(Rect asker, Rect? inSight, bool isShort)
    {
        Array.ForEach(_spare, node => node.Active = !isShort);
        _body.Y = 0;
        _body.ArrangeNow();
        var (width, height) = (_body.Width, _body.Height);
        var (highest, lowest) = (Screen.Height - TopMargin - height, BottomMargin);

        // Best first: at the top of the screen, at its foot, right under what must stay in sight (as far from the control
        // as that allows), right above the control and right below it.
        var underSight = inSight is { } kept ? kept.Y - height - 1 : highest;
        foreach (var bottom in (float[])[highest, lowest, underSight, asker.Max.Y + Clearance, asker.Y - Clearance - height])
        {
            var card = new Rect((Screen.Width - width) / 2, bottom, width, height);
            var clear = card.Y >= asker.Max.Y + Clearance - 0.5f || card.Max.Y <= asker.Y - Clearance + 0.5f;
            if (bottom <= highest && bottom >= lowest && clear && !(inSight is { } sight && card.Overlaps(sight)))
            {
                _body.Y = bottom + (height / 2) - (Screen.Height / 2);
                return true;
            }
        }

        return false;
    }
}

/// <summary>A spend to be confirmed.</summary>
/// <param name="Price">What is charged, as <see cref="SpendConfirmWindow.PriceOf"/> gives it.</param>
/// <param name="CurrencyId">Crystals or keys.</param>
/// <param name="What">Names what is bought, such as the answer's text; null for nothing more than the price.</param>
/// <param name="Asker">Where the control that asked stands, in canvas units: the card keeps clear of it.</param>
public sealed record SpendRequest(int Price, string CurrencyId, string? What, Rect Asker)
{
    /// <summary>What the card leaves in sight while it asks, such as the figure in the look being bought.</summary>
    public Rect? InSight { get; init; }

    public Action<bool>? Answer { get; init; }
}
