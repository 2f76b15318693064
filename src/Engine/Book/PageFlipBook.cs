using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// A book of pages (scene objects, one shown at a time) that turns a page forward or back, either at
/// once from a button (<see cref="FlipNext"/>, <see cref="FlipPrevious"/>) or by a horizontal drag
/// (<see cref="BeginDrag"/>, <see cref="DragBy"/>, <see cref="EndDrag"/>): dragging left turns
/// forward, right turns back. A turn folds the leaving page away around its middle and unfolds the
/// arriving one. When a turn lands, <see cref="OnFlip"/> is raised with the book; a drag let go
/// before half way falls back and raises nothing. One turn at a time: requests made meanwhile are
/// dropped.
/// </summary>
public sealed class PageFlipBook : Component, IDragStartReceiver, IDragReceiver, IDragEndReceiver
{
    /// <summary>The pages in reading order.</summary>
    public SceneObject[] Pages = [];

    /// <summary>Seconds a whole turn takes when it is not held by a drag.</summary>
    public float FlipSeconds = 0.4f;

    /// <summary>World units a drag must cross to turn a page all the way.</summary>
    public float DragWidth = 6f;

    /// <summary>Raised after every page turn that lands, with this book.</summary>
    public BoundEvent<PageFlipBook> OnFlip = new();

    private readonly PageTurn _turn = new();
    private int _currentPage;
    private float _lastPointerX;

    /// <summary>The page shown, from 0 to <see cref="LastFlippablePage"/> + 1. Setting it shows that page at once.</summary>
    [NotEditorSet]
    public int CurrentPage
    {
        get => _currentPage;
        set
        {
            _turn.Clear();
            _currentPage = Math.Clamp(value, 0, Math.Max(0, Pages.Length - 1));
            ShowOnly(_currentPage);
        }
    }

    /// <summary>The last page from which the book can still turn forward.</summary>
    public int LastFlippablePage => Pages.Length - 2;

    public bool IsTurning => _turn.Active;

    protected internal override void OnCreated() => ShowOnly(_currentPage);

    public void FlipNext() => StartTurn(+1);

    public void FlipPrevious() => StartTurn(-1);

    /// <summary>Takes hold of the page under the finger; the direction follows the first movement.</summary>
    public void BeginDrag()
    {
        if (_turn.Active) return;
        _turn.BeginHold();
    }

    /// <summary>Moves the held page by <paramref name="worldDeltaX"/> world units.</summary>
    public void DragBy(float worldDeltaX)
    {
        if (!_turn.Held) return;
        _turn.DragOffset += worldDeltaX;
        var direction = _turn.DragOffset < 0 ? +1 : -1;
        if (_turn.Direction != direction)
        {
            if (_turn.Direction != 0) ShowOnly(_currentPage);
            _turn.Direction = CanTurn(direction) ? direction : 0;
        }
        _turn.Progress = _turn.Direction == 0 ? 0f : Math.Clamp(MathF.Abs(_turn.DragOffset) / DragWidth, 0f, 1f);
        ShowTurn();
    }

    /// <summary>Lets go: a page dragged half way or more lands, otherwise it falls back.</summary>
    public void EndDrag()
    {
        if (!_turn.Held) return;
        _turn.Release();
        if (_turn.Direction == 0) _turn.Clear();
    }

    public void OnDragStart(PointerEvent pointer)
    {
        _lastPointerX = pointer.WorldPosition.X;
        BeginDrag();
    }

    public void OnDrag(PointerEvent pointer)
    {
        DragBy(pointer.WorldPosition.X - _lastPointerX);
        _lastPointerX = pointer.WorldPosition.X;
    }

    public void OnDragEnd(PointerEvent pointer) => EndDrag();

    protected internal override void OnFrame()
    {
        if (!_turn.Active || _turn.Held) return;
        var step = Clock.Delta / Math.Max(FlipSeconds, 0.01f);
        _turn.Progress = _turn.Landing ? Math.Min(1f, _turn.Progress + step) : Math.Max(0f, _turn.Progress - step);
        ShowTurn();
        if (_turn.Landing && _turn.Progress >= 1f) Land();
        else if (!_turn.Landing && _turn.Progress <= 0f) FallBack();
    }

    private bool CanTurn(int direction)
    {
        var target = _currentPage + direction;
        return target >= 0 && target < Pages.Length;
    }

    private void StartTurn(int direction)
    {
        if (_turn.Active || !CanTurn(direction)) return;
        _turn.Start(direction, held: false);
    }

    private void Land()
    {
        _currentPage += _turn.Direction;
        _turn.Clear();
        ShowOnly(_currentPage);
        OnFlip.Invoke(this);
    }

    private void FallBack()
    {
        _turn.Clear();
        ShowOnly(_currentPage);
    }

    // The first half folds the leaving page to nothing, the second unfolds the arriving one.
    private void ShowTurn()
    {
        if (_turn.Direction == 0) return;
        var leaving = _currentPage;
        var arriving = _currentPage + _turn.Direction;
        var firstHalf = _turn.Progress < 0.5f;
        var fold = firstHalf ? 1f - 2f * _turn.Progress : 2f * _turn.Progress - 1f;
        for (var i = 0; i < Pages.Length; i++)
        {
            var shown = firstHalf ? i == leaving : i == arriving;
            Pages[i].SetActive(shown);
            if (shown) SetFold(Pages[i], fold);
        }
    }

    private void ShowOnly(int page)
    {
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i].SetActive(i == page);
            SetFold(Pages[i], 1f);
        }
    }

    private static void SetFold(SceneObject page, float fold)
    {
        var scale = page.LocalScale;
        page.LocalScale = new Vector3(fold, MathF.Abs(scale.Y) < 1e-6f ? 1f : scale.Y, scale.Z);
    }
}
