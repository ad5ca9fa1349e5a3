using Game.Puzzle;

namespace Game;

/// <summary>How a step is drawn: dimming, lit copies, arrows, the hand and the bubble.</summary>
public partial class GuideAlert
{
    private const float TypingRate = 0.03f;
    private const float ArrowDistance = -10;
    private const float CupArrowDistance = 80;
    // The arrow's tip stands off its node by the arrow's own gap; these bring it just over the top of a piece.
    private const float DollArrowDistance = -40;
    private const float RocketArrowDistance = -40;
    private const float LargeArrowScale = 1.8f;

    /// <summary>The turn that lays the mirrored hand on its side, its finger pointing right and its fist raised to the left.</summary>
    private const float HandFromLeftAngle = -90;

    // How much larger an in-level booster's lit copy stands, and how far in from the screen's edge, on a phone and a pad.
    private const float BoosterTargetScale = 1.15f;
    private const float BoosterTargetScalePad = 1.2f;
    private const float BoosterTargetNudge = 10;
    private const float BoosterTargetNudgePad = 11;

    // In world units: a third of a cell across, a cell and a half up.
    private const float StackTolerance = 0.35f;
    private const float StackReach = 1.7f;

    protected virtual void InitUI()
    {
        _panelLight = FindNode("PanelLight");
        _panelTouch = FindNode("PanelTouch");
        _panelDlg = FindNode("PanelDlg");
        _panelArrow = FindNode("PanelArrow");
        _arrow = FindNode("NodeArrow");
        _hand = FindNode("NodeHand");
        _handAni = Find<UISpineAni>("NodeHand/GuidHandAni");
        _imgDlgBG = FindImg("PanelDlg/Bubble/ImgBubbleBG");
        _text = Need<AnimatedUIText>("PanelDlg/Bubble/Text");

        // In the language's font and size now, not from the first frame on: the bubble is fitted and placed by its lines
        // before it is drawn.
        _text.Reload();
        _text.UpdateRate = AnimatedUIText.GetLocalizedUpdateRate(TypingRate);
        // The whole line is laid out from its first letter, so its balanced lines do not reflow as it is typed.
        _text.IsTransparentMode = true;
        (_dlgBaseHeight, _dlgTextBaseHeight) = (_imgDlgBG.Height, _text.Height);
        if (SnugBubbles.TryGetValue((GuideID)_guideCfg.ID, out var size))
        {
            // Drawn just tall enough for two lines of its words, in the language's own size; a longer text widens it first.
            _text.FontSize = size;
            var margin = _dlgBaseHeight - _dlgTextBaseHeight;
            var lines = MathF.Ceiling(SnugLines * Engine.Font.LineHeight * _text.Text.FontSize * _text.Text.LineSpacing) + 1;
            (_dlgBaseHeight, _dlgTextBaseHeight) = (lines + margin - DlgPaddingGiven, lines - DlgPaddingGiven);
        }

        var keepsLarge = ContinueOffers.Contains((GuideID)_guideCfg.ID) || LargeArrows.ContainsKey((GuideID)_guideCfg.ID)
            || (_guideCfg.Scene == GuideScene.Puzzle && _guideCfg.ID is not ((int)GuideID.Doll or (int)GuideID.Rocket));
        _arrow.Entity.Find(keepsLarge ? "ImgArrowSmall" : "ImgArrow")?.DestroyNow();
    }

    protected virtual void RefreshShadow()
    {
        if (_currentStepCfg is not { } step)
            return;

        if (step.IsHideShadow)
            HideShadow(-1, false, -1);
        else
            ShowShadow(_aniTimeIn, false, -1);

        // The screen is never dimmed twice.
        if (_currentAlert is { Entity.IsDestroyed: false } awaited)
        {
            if (step.IsHideShadow)
                awaited.ShowShadow();
            else
                awaited.HideShadow();
        }
    }

    protected virtual void PlayGuideHide()
    {
        if (IsKeptUp)
            return;

        foreach (var part in (TLNode[])[_panelDlg, _arrow, _hand])
        {
            if (part.Active)
                part.DOFade(0, _aniTimeOut);
        }
    }

    protected virtual void RefreshLightArea()
    {
        if (_currentStepCfg is not { } step)
            return;

        if (step.IsPuzzle && ShowLightArea is { } light)
        {
            light([.. step.LightArea]);
            return;
        }

        foreach (var key in step.LightArea)
            GetUIByConfig(key);
        if (IsMatchItems)
            TickMetGoal();
    }

    protected virtual void RefreshClickArea()
    {
        if (_currentStepCfg is { IsFreeClick: true, IsPuzzle: false } free)
        {
            PassAtLitTaps(free);
            return;
        }

        if (_currentStepCfg is not { ClickArea.Length: > 0 } step || step.IsPuzzle)
            return;

        if (IsStepSelect)
        {
            RefreshSkinClickArea(step);
            return;
        }

        if (_guideCfg.ID == (int)GuideID.NoStar && step.Step == 3)
        {
            RefreshNoStarClickArea(step);
            return;
        }

        LinkClickArea(step, _ => GuideNextStepByClick);
    }

    /// <summary>
    /// A step that passes at a tap anywhere lights controls that a player is most likely to tap, as its arrow points at them:
    /// their copies' buttons would swallow that tap, so they pass the step too.
    /// </summary>
    private void PassAtLitTaps(GuideStepCfg step)
    {
        foreach (var entry in step.LightArea.SelectMany(GetUIByConfig))
        {
            foreach (var button in entry.CloneObj?.AllInSubtree<TLButton>() ?? [])
                button.OnClickedEvent.Set(FreeTap);
        }
    }

    /// <summary>
    /// Makes the lit copies of the step's tap target answer a tap with the handler that <paramref name="onClicked"/> gives
    /// each; the first becomes the tap target. With <paramref name="stopAtMissing"/>, the copies after one that is missing
    /// are left alone.
    /// </summary>
    private void LinkClickArea(GuideStepCfg step, Func<CacheTransform, Action<int>> onClicked, bool stopAtMissing = false)
    {
        foreach (var entry in GetUIByConfig(step.ClickArea))
        {
            if (entry.CloneObj is not { } copy)
            {
                if (stopAtMissing)
                    break;
                continue;
            }

            entry.OnButtonClicked = onClicked(entry);
            entry.LinkClick(step.Step);
            _clickTarget ??= copy;
        }
    }

    protected virtual void RefreshArrow()
    {
        if (_currentStepCfg is not { } step)
            return;

        if (IsStepSelect)
        {
            RefreshSkinArrows();
            return;
        }

        if (IsMatchItems)
        {
            RefreshGoalArrow();
            return;
        }

        if (_guideCfg.ID == (int)GuideID.Cup && step.Step == 3)
        {
            RefreshSingleArrow(GuideArrowDirection.Left, CupArrowDistance);
            return;
        }

        if (LargeArrows.TryGetValue((GuideID)_guideCfg.ID, out var large))
        {
            RefreshSingleArrow(large.Direction, large.Distance, LargeArrowScale);
            return;
        }

        if (_guideCfg.ID is (int)GuideID.Doll or (int)GuideID.Rocket)
        {
            RefreshBoardArrows(step);
            return;
        }

        var index = 0;
        foreach (var key in step.ArrowTarget)
        {
            if (GetUIByConfig(key).FirstOrDefault() is not { CloneObj: { } copy })
                break;

            var arrow = index++ == 0 ? _arrow : NewArrow();
            Activate(arrow, fade: true);
            SetArrow(arrow, CentreOf(copy), GuideArrowDirection.Down, ArrowDistance);
        }
    }

    /// <summary>Places an arrow on <paramref name="position"/> (world), pointing that way from that far, and starts its hop.</summary>
    protected virtual void SetArrow(TLNode arrow, Vector3 position, GuideArrowDirection direction, float distance)
    {
        var (offset, angle, bounce) = direction switch
        {
            GuideArrowDirection.Right => (new Vector2(-distance, 0), 180f, new Vector2(-ArrowBounce, 0)),
            GuideArrowDirection.Left => (new Vector2(distance, 0), 0f, new Vector2(ArrowBounce, 0)),
            GuideArrowDirection.Up => (new Vector2(0, -distance), -90f, Vector2.Zero),
            _ => (new Vector2(0, distance), 90f, new Vector2(0, ArrowBounce)),
        };

        var parent = arrow.Entity.Parent!;
        var local = parent.ToLocal(position).XY() + offset;
        arrow.Entity.KillTweens();
        arrow.Position2D = local;
        arrow.Rotation2D = angle;
        if (bounce != Vector2.Zero)
            arrow.Entity.MoveTo(local + bounce, ArrowBounceTime).Eased(Ease.InOutSine).Yoyo();
    }

    protected virtual void RefreshFinger()
    {
        if (_delayShowFinger > 0)
        {
            if (!this.IsInvoking(DelayRefreshFinger))
                this.Invoke(DelayRefreshFinger, _delayShowFinger);
            return;
        }

        if (_currentStepCfg is not { IsShowFinger: true } step || (ClickTarget is null && !step.IsPuzzle) || IsStepSelect)
            return;

        PlayHand();
        if (_handDrawnAs is var (scaleX, angle))
        {
            (_hand.ScaleX, _hand.Rotation2D) = (scaleX, angle);
            _handDrawnAs = null;
        }

        if (step.IsPuzzle)
        {
            if (PuzzleToWorld is { } toWorld)
                _hand.Entity.Position = toWorld(step.FingerOffset) with { Z = _hand.Entity.Position.Z };
            else
                _hand.Position2D = step.FingerOffset * PuzzleTileScale / Container.ScaleX;
            if (_guideCfg.ID == (int)GuideID.Cup && step.Step == 2)
                GetBombPos?.Invoke(_hand.Entity, BombType.Area);
        }
        else
        {
            var parent = _hand.Entity.Parent!;
            _hand.Position2D = parent.ToLocal(CentreOf(ClickTarget!)).XY() + step.FingerOffset;
        }

        _hand.Opacity = 0;
        _hand.DOFade(1, _aniTimeIn);
        if (IsMatchBoosterGuide && ClickTarget is { } target && target != _enlargedTarget)
            EnlargeBoosterTarget(target);
        if (!step.IsPuzzle)
            KeepHandClear();
    }

    /// <summary>Where the finger and the fist lie in the hand's drawing, in shares of its width and down from its top.</summary>
    private static readonly Box HandFinger = new(0.15f, 0, 0.1f, 0.34f);
    private static readonly Box HandFist = new(0.02f, 0.32f, 0.93f, 0.36f);

    /// <summary>How far the hand, at the far end of its press, keeps from the words of what it points at.</summary>
    private const float HandWordsGap = 6;

    /// <summary>
    /// The ways that the hand may be turned, besides as it is drawn, where that would run off the screen: on its side, its
    /// finger pointing left from the right of what it points at or, mirrored, right from its left, or hanging down from above it.
    /// </summary>
    private static readonly (bool Mirrored, float Angle)[] HandTurns = [(false, -HandFromLeftAngle), (true, HandFromLeftAngle), (false, 180)];

    /// <summary>How finely the fingertip's places on a control are tried, for a hand that keeps on the screen.</summary>
    private const float HandTipStep = 4;

    /// <summary>How the hand was drawn before it was turned to keep on the screen, which the next step starts from.</summary>
    private (float ScaleX, float Angle)? _handDrawnAs;

    /// <summary>
    /// Keeps the hand off the words of the lit copies and on the screen, its fingertip on the control that it asks to be
    /// tapped. It moves the least way across or up and down off the words, then the least way in from the screen's edges: a
    /// label under the fist, as a long Play, is unreadable, and a control near an edge, as the toy box's button at home, once
    /// had the fist hang below the window. Where that leaves it running off the screen, as under a continue offer's free tag
    /// at the foot of a wide screen, its fingertip goes to the nearest place on the control where the hand, as drawn or turned
    /// to reach the control from another side, shows whole, its press and all, clear of the words; where there is none, the
    /// hand stays.
    /// </summary>
    private void KeepHandClear()
    {
        if (ClickTarget?.Rect is not { } target || Entity.Rect is not { } screen || _hand.Entity.Find("GuidHandAni") is not { } rig
            || World.Current.Assets.FindSprite("Guide-Hand") is not { } picture || !Matrix3x2.Invert(_hand.Entity.Parent!.ToWorldMatrix2D, out var toParent))
        {
            return;
        }

        var words = CopiesWords(toParent);
        var (view, on, table) = (screen.WorldBounds.Transformed(toParent), target.WorldBounds.Transformed(toParent), _hand.Position2D);
        var play = new Vector2(PointerPlay);

        // The hand's picture and its finger and fist, as it is now turned, with its fingertip at the table's place.
        (Box Drawn, List<Box> Parts) Outline()
        {
            _hand.Position2D = table;
            var toHere = rig.ToWorldMatrix2D * toParent;
            return (picture.Bounds.Transformed(toHere), [.. ((Box[])[HandFinger, HandFist]).Select(part => new Box(
                picture.Bounds.At(new Vector2(part.Min.X, 1 - part.Max.Y)), picture.Bounds.At(new Vector2(part.Max.X, 1 - part.Min.Y))).Transformed(toHere))]);
        }

        bool Covers(List<Box> parts, Vector2 way, float gap) => words.Any(line => parts.Any(part => line.Overlaps(part.Moved(way).Grown(new Vector2(gap)))));
        bool Shows(Box drawn, Vector2 way) => drawn.Moved(way).Grown(play) is var seen && view.Intersect(seen) == seen;

        var (drawn, parts) = Outline();
        var tip = table;
        var hand = drawn.Grown(play + new Vector2(HandWordsGap));
        if (words.Where(line => line.Overlaps(hand)).ToList() is { Count: > 0 } under)
        {
            var all = under.Aggregate((one, other) => one.Union(other));
            Vector2[] ways = [new(all.Max.X - hand.Min.X, 0), new(all.Min.X - hand.Max.X, 0), new(0, all.Max.Y - hand.Min.Y), new(0, all.Min.Y - hand.Max.Y)];
            var clear = ways.Where(way => on.Contains(table + way) && !words.Any(line => line.Overlaps(hand.Moved(way)))).OrderBy(way => way.Length()).ToList();
            if (clear.Count > 0)
                tip += clear[0];
        }

        var pressed = drawn.Moved(tip - table).Grown(play);
        static float Inward(float low, float high, float least, float most) => low < least ? least - low : high > most ? most - high : 0;
        var inward = new Vector2(Inward(pressed.Min.X, pressed.Max.X, view.Min.X, view.Max.X), Inward(pressed.Min.Y, pressed.Max.Y, view.Min.Y, view.Max.Y));
        if (inward != Vector2.Zero && on.Contains(tip + inward) && !Covers(parts, tip + inward - table, 0))
            tip += inward;
        if (!Shows(drawn, tip - table))
        {
            var drawnAs = (_hand.ScaleX, _hand.Rotation2D);
            (Vector2 Tip, float Far, (float, float) Pose)? best = null;
            foreach (var (mirrored, turn) in (IEnumerable<(bool, float)>)[(drawnAs.ScaleX < 0, drawnAs.Rotation2D), .. HandTurns])
            {
                (_hand.ScaleX, _hand.Rotation2D) = (MathF.Abs(drawnAs.ScaleX) * (mirrored ? -1 : 1), turn);
                var turned = Outline();
                for (var x = on.Min.X + (HandTipStep / 2); x < on.Max.X; x += HandTipStep)
                {
                    for (var y = on.Min.Y + (HandTipStep / 2); y < on.Max.Y; y += HandTipStep)
                    {
                        var (at, way) = (new Vector2(x, y), new Vector2(x, y) - table);
                        if (!(way.Length() >= best?.Far) && Shows(turned.Drawn, way) && !Covers(turned.Parts, way, HandWordsGap))
                            best = (at, way.Length(), (_hand.ScaleX, _hand.Rotation2D));
                    }
                }
            }

            (_hand.ScaleX, _hand.Rotation2D) = best?.Pose ?? drawnAs;
            if (best is { } found)
            {
                tip = found.Tip;
                if (found.Pose != drawnAs)
                    _handDrawnAs ??= drawnAs;
            }
        }

        _hand.Position2D = tip;
    }

    /// <summary>The lines of the lit copies' words, where they are drawn, in the plane that <paramref name="toPlane"/> takes the world to.</summary>
    private List<Box> CopiesWords(Matrix3x2 toPlane) => [.. _panelTouch.Entity.Children.SelectMany(copy => copy.AllInSubtree<Label>())
        .Where(label => label.Entity.ActiveInHierarchy && label.Text.Length > 0).Select(label => label.WorldDrawnBounds.Transformed(toPlane))];

    private Entity? _enlargedTarget;

    private bool IsMatchBoosterGuide => _guideCfg.ID is >= (int)GuideID.MatchBooster1 and <= (int)GuideID.MatchBooster4;

    /// <summary>
    /// An in-level booster's lit copy stands out a little larger and nudged in from the edge, with the hand at its depth
    /// and coming from the left, so that the button reads as the thing to press.
    /// </summary>
    /// <remarks>
    /// The button's free mark runs under its icon, as wide as the button in the longer languages: a hand hanging from its
    /// fingertip would hide its first letters, so the hand lies on its side, pointing at the button's rim level with the
    /// icon, its fist above the mark's line.
    /// </remarks>
    private void EnlargeBoosterTarget(Entity target)
    {
        _enlargedTarget = target;
        var pad = DeviceHelper.IsPadDevice();
        _hand.Entity.LocalPosition = _hand.Entity.LocalPosition with { Z = target.LocalPosition.Z };

        // The column stands at the screen's edge: the hand reaches it from the left, clear of the button's free mark.
        _hand.ScaleX = -MathF.Abs(_hand.ScaleX);
        _hand.Rotation2D = HandFromLeftAngle;
        target.LocalScale *= pad ? BoosterTargetScalePad : BoosterTargetScale;
        target.LocalPosition -= new Vector3(pad ? BoosterTargetNudgePad : BoosterTargetNudge, 0, 0);
    }

    protected virtual void RefreshDlg()
    {
        if (_currentStepCfg is not { DlgPos: not GuideDlgPos.None } step)
            return;

        if (HasSkinChoice)
            PrepareSkinDlg();
        SetDlgCutDown(_dlgCutDown + DlgNarrowing);
        RefreshText();
        var (width, height) = (Container.Width, Container.Height);
        var size = _panelDlg.Entity.Rect!.Size * new Vector2(Math.Abs(_panelDlg.ScaleX), Math.Abs(_panelDlg.ScaleY));
        var edge = DeviceHelper.GetHorizontalEdge() + DlgScreenMargin;
        var (left, right) = (size.X / 2 - (width / 2 - edge), width / 2 - edge - size.X / 2);
        var (bottom, top) = (size.Y / 2 - (height / 2 - DlgScreenMargin), height / 2 - DlgScreenMargin - size.Y / 2);
        var place = step.DlgPos switch
        {
            GuideDlgPos.Top => new Vector2(0, top),
            GuideDlgPos.Bottom => new Vector2(0, bottom),
            GuideDlgPos.Left => new Vector2(left, 0),
            GuideDlgPos.Right => new Vector2(right, 0),
            GuideDlgPos.LeftTop => new Vector2(left, top),
            GuideDlgPos.LeftBottom => new Vector2(left, bottom),
            GuideDlgPos.RightTop => new Vector2(right, top),
            GuideDlgPos.RightBottom => new Vector2(right, bottom),
            GuideDlgPos.Middle when _panelDlg.Entity.Parent is { } parent =>
                (parent.ToLocal(new Vector3(FieldShift, 0)) - parent.ToLocal(Vector3.Zero)).XY(),
            _ => Vector2.Zero,
        };

        if (step.DlgOffset.LengthSquared() >= 1e-10f)
            place += step.DlgOffset;
        _panelDlg.Position2D = new Vector2(Math.Clamp(place.X, Math.Min(left, right), right), Math.Clamp(place.Y, Math.Min(bottom, top), top));
        StandClear(KeepClear());
        _panelDlg.Active = true;
        HideWordsUnder();
        ShowDlgAni();
    }

    /// <summary>Narrows the bubble and its text by what was asked beyond the last narrowing.</summary>
    protected virtual void SetDlgCutDown(float cutDown)
    {
        var change = cutDown - _dlgCutDown;
        _imgDlgBG.Width -= change;
        _text.Width -= change;
        _dlgCutDown = cutDown;
    }

    protected virtual void SetDlgFlipX(bool flip)
    {
        _panelDlg.ScaleX = Math.Abs(_panelDlg.ScaleX) * (flip ? -1 : 1);
        _text.IsFlipX = flip;
    }

    protected virtual void ShowDlgAni()
    {
        _panelDlg.KillTweens();

        // The first Match3D guide's bubble stays up while its vans are taken, and only changes its line.
        _panelDlg.Opacity = IsMatchItems ? 1 : 0;
        if (!IsMatchItems)
            _panelDlg.DOFade(1, _aniTimeIn);
    }

    protected virtual void RefreshText()
    {
        if (_currentStepCfg is not { } step)
            return;

        _text.TextString = step.TextKey.Length == 0
            ? TextUtility.GetGuideText(_guideCfg.ID, step.Step, HighlightColor)
            : TextUtility.GetGuideText(step.TextKey, HighlightColor);
        FitDlgToText();
        _text.StartAnimation();
    }

    /// <summary>
    /// Makes the bubble hold every line of the whole text at its full size, so that a long text neither loses a line nor
    /// shrinks. A bubble at the top or bottom of the screen grows towards the middle, where the board or the pop-up is, and
    /// one in the middle is placed over a chosen part of what is under it, which must not depend on the language: so these
    /// first widen (by up to <see cref="DlgMostWidening"/> of their width, within the screen) and only then grow taller. A
    /// bubble at a side stands beside what it talks about and grows taller only. None is shorter than drawn. Measured once a
    /// step, before the typing starts, while the label holds the whole text.
    /// </summary>
    protected virtual void FitDlgToText()
    {
        Widen(-_dlgWidening);
        var margin = _dlgBaseHeight - _dlgTextBaseHeight;
        float Needed() => MathF.Ceiling(_text.Text.PreferredHeight) + margin - DlgPaddingGiven;
        if (_currentStepCfg is { DlgPos: GuideDlgPos.Top or GuideDlgPos.Middle or GuideDlgPos.Bottom } && Needed() > _dlgBaseHeight)
        {
            // On a screen no wider than the bubble there is no room to widen into, and it must not narrow.
            var room = Container.Width - (2 * (DeviceHelper.GetHorizontalEdge() + DlgScreenMargin)) - _panelDlg.Width;
            var most = Math.Max(0, Math.Min(_imgDlgBG.Width * (DlgMostWidening - 1), room));
            var (narrow, wide) = (0f, most);
            Widen(wide);
            if (Needed() <= _dlgBaseHeight)
            {
                // The least widening that still takes no more lines than the drawn bubble holds.
                while (wide - narrow > DlgWideningStep)
                {
                    var mid = (narrow + wide) / 2;
                    Widen(mid - _dlgWidening);
                    (narrow, wide) = Needed() <= _dlgBaseHeight ? (narrow, mid) : (mid, wide);
                }

                Widen(wide - _dlgWidening);
            }
        }

        FitDlgHeight();
    }

    /// <summary>Makes the bubble, at its width, as tall as its whole text needs, and no shorter than drawn.</summary>
    private void FitDlgHeight()
    {
        var margin = _dlgBaseHeight - _dlgTextBaseHeight;
        var height = Math.Max(_dlgBaseHeight, MathF.Ceiling(_text.Text.PreferredHeight) + margin - DlgPaddingGiven);
        _imgDlgBG.Height = _panelDlg.Height = height;
        _text.Height = Math.Max(height - margin, MathF.Ceiling(_text.Text.PreferredHeight));
    }

    /// <summary>
    /// Widens the bubble to fit its text by this much (narrows it when it is negative), counted so that the next text starts
    /// again from the bubble's own width.
    /// </summary>
    private void Widen(float by)
    {
        if (by == 0)
            return;
        _panelDlg.Width += by;
        _imgDlgBG.Width += by;
        _text.Width += by;
        _dlgWidening += by;
    }

    /// <summary>The lit copies of one target key, made once a step.</summary>
    protected virtual List<CacheTransform> GetUIByConfig(string key)
    {
        if (_UICache.TryGetValue(key, out var cached))
            return cached;

        var list = new List<CacheTransform> { new() };
        var pieces = key.Split('_');
        var argument = pieces.Length > 1 ? TLString.Parse<int>(pieces[1]) : null;
        switch (pieces[0])
        {
            case "MainPlayItem":
                DidClickPlay = true;
                list[0].OriginObj = GetUIMainPlayItem?.Invoke();
                break;
            case "Alert" when pieces.Length > 1 && _currentAlert is { Entity.IsDestroyed: false } awaited && awaited.Entity.Name == pieces[1]:
                var targets = awaited.GetUIForGuide(_guideCfg.ID, Step);
                for (var i = 0; i < targets.Count; i++)
                {
                    if (i >= list.Count)
                        list.Add(new CacheTransform());
                    list[i].OriginObj = targets[i];
                }

                break;
            default:
                list[0].OriginObj = LookUp(pieces[0], argument);
                break;
        }

        foreach (var entry in list)
        {
            CloneAndCacheObj(entry);
            if (entry.CloneObj is { } copy)
            {
                foreach (var init in copy.AllInSubtree<IGuideCloneInit>(includeInactive: true))
                    _delayShowFinger = Math.Max(_delayShowFinger, init.InitForGuide(true));
            }

            if (entry.OriginObj is { } origin)
            {
                foreach (var init in origin.AllInSubtree<IGuideCloneInit>(includeInactive: true))
                    init.InitForGuide(false);
            }
        }

        _UICache[key] = list;
        return list;
    }

    protected virtual void CloneAndCacheObj(CacheTransform entry)
    {
        if (entry.OriginObj is { IsDestroyed: false } origin && entry.CloneObj is null)
        {
            entry.CloneObj = origin.Clone(_panelTouch.Entity, keepWorld: true);
            entry.CloneObj.Active = true;
            if (_guideCfg.ID == (int)GuideID.OutBoosters)
            {
                // The pre-level boosters are only shown here, not picked.
                foreach (var button in entry.CloneObj.AllInSubtree<TLButton>(includeInactive: true))
                    button.RemoveNow();
            }
        }

        InitCloneObjAlpha(entry);
    }

    protected virtual void InitCloneObjAlpha(CacheTransform entry)
    {
        if (entry.OriginObj is not { IsDestroyed: false } origin)
            return;

        if (HasSkinChoice || _guideCfg.ID == (int)GuideID.NoStar)
        {
            HideWhole(entry, origin);
            return;
        }

        if (origin.Get<CanvasGroup>() is { } group)
            entry.OriginAlpha = group.Alpha;
        origin.GetOrAdd<CanvasGroup>().Alpha = 0;
    }

    private static Vector3 CentreOf(Entity entity) =>
        entity.Rect is { } rect ? new Vector3(rect.WorldBounds.Centre, entity.Position.Z) : entity.Position;

    private Entity? LookUp(string name, int? argument) => name switch
    {
        "Slot" => argument is { } slot ? GetUISlot?.Invoke(slot) : null,
        "SlotCostItem" => GetUISlotCostItem?.Invoke(),
        "SkinSelect" => GetUISkinSelect?.Invoke(),
        "SkinConfirm" => GetUISkinConfirm?.Invoke(),
        "BrushItem" => GetUIBrushItem?.Invoke(),
        "BrushSlot" => argument is { } slot ? GetUIBrushSlot?.Invoke(slot) : null,
        "MainMatchItem" => GetUIMainMatchItem?.Invoke(),
        "MainDreampassItem" => GetUIMainDreampass?.Invoke(),
        "MainNightItem" => GetUIMainNightItem?.Invoke(),
        "BtnPlayOnFree" => GetUIBtnPlayOnFree?.Invoke(),
        "PlayOnReward" => GetUIPlayOnReward?.Invoke(),
        "Moves" => GetUIMoves?.Invoke(),
        "Booster" => argument is { } id ? GetBooster?.Invoke(id) : null,
        "SelectBoosters" => GetUISelectBoosters?.Invoke(),
        "WinBtnNext" => GetUIBtnNextLevel?.Invoke(),
        "ShowChallengePanel" => GetChallengePanel?.Invoke(),
        "ShowChallengeTip" => GetChallengeTip?.Invoke(),
        "MatchOutBooster" => argument is { } id ? GetMatchOutBoosterUI?.Invoke(id) : null,
        "MatchEnergyItem" => GetMatchEnergyItem?.Invoke(),
        "MatchBooster" => argument is { } id ? GetMatchBoosterUI?.Invoke(id) : null,
        "Goal" => GetUIGoals?.Invoke(),
        "Times" => GetUITimes?.Invoke(),
        _ => null,
    };

    private void DelayRefreshFinger()
    {
        _delayShowFinger = -1;
        RefreshFinger();
    }

    private void RefreshSingleArrow(GuideArrowDirection direction, float distance, float scale = 1)
    {
        foreach (var key in _currentStepCfg!.ArrowTarget)
        {
            if (GetUIByConfig(key).FirstOrDefault() is not { CloneObj: { } copy })
                break;

            Activate(_arrow, fade: false);
            _arrow.Scale = scale;
            SetArrow(_arrow, CentreOf(copy), direction, distance);
        }
    }

    private void RefreshBoardArrows(GuideStepCfg step)
    {
        var lookup = _guideCfg.ID == (int)GuideID.Doll ? GetPuzzleElementDoll : GetPuzzleElementRocket;
        if (!step.IsPuzzle || lookup is null)
            return;

        var distance = _guideCfg.ID == (int)GuideID.Doll ? DollArrowDistance : RocketArrowDistance;
        // A piece stacked under another of its kind gets no arrow, which would fall on the one above.
        var elements = lookup();
        var index = 0;
        foreach (var element in elements.Where(element => !elements.Any(other => IsJustAbove(other.Entity.Position, element.Entity.Position))))
        {
            var arrow = index++ == 0 ? _arrow : NewArrow();
            Activate(arrow, fade: false);
            SetArrow(arrow, element.Entity.Position, GuideArrowDirection.Down, distance);
        }
    }

    private static bool IsJustAbove(Vector3 other, Vector3 element) =>
        Math.Abs(other.X - element.X) < StackTolerance && other.Y > element.Y && other.Y - element.Y < StackReach;

    private TLNode NewArrow() => _arrow.Entity.Clone(_panelArrow.Entity).GetOrAdd<TLNode>();

    /// <summary>Shows an arrow at once, or fading in.</summary>
    private void Activate(TLNode arrow, bool fade)
    {
        arrow.Active = true;
        arrow.Opacity = fade ? 0 : 1;
        if (fade)
            arrow.DOFade(1, ArrowFadeIn);
    }

    /// <summary>Shows the hand and starts its press, then its idle loop.</summary>
    private void PlayHand()
    {
        _handAni?.Play("Start");
        _handAni?.AddAnimation("Idle", loop: true);
        _hand.Active = true;
    }
}
