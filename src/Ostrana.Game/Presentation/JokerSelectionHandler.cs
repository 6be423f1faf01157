using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Melds;
using Ostrana.Game.Progress;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>The pop-up that asks what a joker stands for: the meld's other cards above, the candidates to tap below.</summary>
public sealed class JokerSelectionHandler : Component
{
    private const float CARD_GAP = 18f;

    internal PopUpLite _popUp = null!;
    internal ThemePack _themePack = null!;
    internal RectTransform _optionsParent = null!;
    internal GameObject _closeButton = null!;
    internal RectTransform _currentGroupParent = null!;
    internal Text _chooseTMP = null!;
    internal Sprite _cardFace = null!;
    public bool Meld;
    private readonly List<CardUI> _options = [];
    private readonly List<CardUI> _shown = [];

    public IReadOnlyList<CardUI> Options => _options;
    public IReadOnlyList<CardUI> Shown => _shown;
    public string Prompt => _chooseTMP.Value;
    public bool IsOpen => _popUp.GameObject.ActiveSelf;

    /// <summary>Open and done opening: an answer now is not undone by the opening's end.</summary>
    public bool IsSettled => IsOpen && !(_popUp._animator?.IsPlaying ?? false);
    public bool IsCloseButtonShown => _closeButton.ActiveSelf;

    protected override bool IsReusable => true;

    // The small cards went with the pop-up.
    protected override void OnReuse()
    {
        _options.Clear();
        _shown.Clear();
        Meld = false;
    }

    /// <summary>Fills the pop-up with the group's real cards and the candidate ids, and shows it.</summary>
    public void PreparePopUp(IReadOnlyList<Card> cards, IReadOnlyList<int> ids, int jokerCount)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(ids);
        var design = _themePack.GetCardDesign(DataManager.Inst?.PlayerData.ActiveCardFront ?? 0);
        Clear(_shown);
        Clear(_options);
        foreach (var card in cards)
        {
            if (card.Symbol != Symbols.Joker)
            {
                var shown = Add(_currentGroupParent, _shown, card.CardID, design);
                shown.DisableButton();
            }
        }

        foreach (var id in ids)
        {
            Add(_optionsParent, _options, id, design);
        }

        Lay(_currentGroupParent, _shown);
        Lay(_optionsParent, _options);
        if (Prompt != MeldController.CHOOSE_SECOND)
        {
            SetText(jokerCount == 2 ? MeldController.CHOOSE_FIRST : MeldController.CHOOSE_ONE);
        }

        _popUp.ShowPopUp();
    }

    /// <summary>Closes the pop-up and carries on with the meld or the hit.</summary>
    public void SelectionDone()
    {
        var refs = References.Inst!;
        if (Meld && MeldController.GetJokerCount(refs.MoveCont!.ClickedCards) > 0)
        {
            // The pop-up closes only to ask for the second joker: a tap on the table in between
            // would change the selection under the question.
            HoldTable(true);
        }

        _popUp.ClosePopUp();
        if (Meld)
        {
            refs.MeldCont!.CheckOtherJoker();
            return;
        }

        var group = refs.HitCont!.HitGroup;
        var selected = refs.MoveCont!.ClickedCards;
        if (group is null || selected.Count == 0)
        {
            return;
        }

        var card = selected[0];
        group.Last = group.MeldData.TypeOfMeld == MeldType.SameSymbol || group.MeldData.MeldedCards[0].CardID != card.CardID + 1;
        group.HitCard(card);
        if (refs.MainCont!.Hand.Count == 0)
        {
            refs.MainCont.InvokeEnd();
        }
    }

    /// <summary>The close button: the pop-up goes, the selection stays as it was.</summary>
    public void Close()
    {
        _popUp.ClosePopUp();
        SetText(string.Empty);
    }

    public void SetText(string text) => _chooseTMP.Value = text;

    /// <summary>While held, the closed pop-up still keeps the table from taking input.</summary>
    public void HoldTable(bool hold)
    {
        if (GetComponent<InGamePopUp>() is not { } marker)
        {
            return;
        }

        marker.SendEvents = !hold;
        if (!hold && !IsOpen)
        {
            References.Inst?.MainCont?.PopUpStateHandler(false);
        }
    }

    public void SetCloseButton(bool cond) => _closeButton.SetActive(cond);

    private CardUI Add(RectTransform parent, List<CardUI> list, int id, CardDesign design)
    {
        var card = CardUI.Create(parent.Transform, this, _cardFace);
        card.SetIdentity(id);
        card.SetCardUITheme(design);
        list.Add(card);
        return card;
    }

    // Centres a row of small cards in its parent.
    private static void Lay(RectTransform parent, List<CardUI> cards)
    {
        var width = (cards.Count * CardUI.Size.X) + ((cards.Count - 1) * CARD_GAP);
        var x = (parent.Size.X - width) / 2f;
        foreach (var card in cards)
        {
            card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, (parent.Size.Y - CardUI.Size.Y) / 2f);
            x += CardUI.Size.X + CARD_GAP;
        }
    }

    private static void Clear(List<CardUI> cards)
    {
        foreach (var card in cards)
        {
            GameObject.Destroy(card.GameObject);
        }

        cards.Clear();
    }
}
