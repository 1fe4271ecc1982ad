/*
 * Turns one tutorial step row into an enumerator that the run steps until it ends. CoTutorialEvent
 * picks the method by step type; short rows become an empty step, and types outside its list go on
 * to CoSceneStep. Steps that finish at once are wrapped in Once, while event-driven ones attach a
 * local handler, then poll a captured flag which that handler sets as it detaches itself. Results
 * travel back through TutorialEventArgs (Cancel and the held-back rewards) and through the row's
 * NextEventIndex, which the two branching steps overwrite. The last sound key is shared between
 * steps and with the trigger handlers, so that a later step or the end of the tutorial can stop
 * the sound.
 */
using System.Collections;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;
using static Ostrel.DataTypes.TutorialEventData;

namespace Ostrel;

/// <summary>The step interpreter: one task per step row, stepped once per frame until the step has ended.</summary>
public partial class TutorialManager
{
    /// <summary>
    /// Prefix of the exception message in Take; the name of the missing currency is appended
    /// directly, so the trailing separator matters.
    /// </summary>
    public const string TEXT_REWARD_SHORT = "reward 모자람, ";

    /// <summary>
    /// Runs one step. A step that waits for the player or another system looks at its flag every 0.1 s; the UI is on
    /// only while such a step waits for the player.
    /// </summary>
    public IEnumerator CoTutorialEvent(TutorialEventData eventData, TutorialEventArgs arg)
    {
        // With no character or record the comparison with null is false, so firstRealm is false
        // and ByRealm prefers the second value of a pair.
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var firstRealm = character?.Record?.Realm == (int)E_REALM.EMPIRE;
        // A null array counts as zero pieces, so the minimum check below can reject the row
        // instead of failing on it.
        var pieces = eventData.ValueArray ?? [];
        // A row shorter than its type needs was reported at load; it is passed over here.
        if (TutorialDataTable.MinimumPieces.TryGetValue(eventData.Type, out var minimum) && pieces.Length < minimum)
            return Skip();
        // The step methods are iterators, so choosing one here runs none of its body; the work
        // starts when the run first steps the enumerator. The ToInt32 conversions in the arms do
        // run now, with -1 as their fallback.
        return eventData.Type switch
        {
            TutorialEventTypes.Say => CoSay(pieces, firstRealm, arg),
            TutorialEventTypes.ConfirmPopup => CoConfirmPopup(pieces, arg),
            TutorialEventTypes.MoveScene => CoMoveScene(),
            TutorialEventTypes.GameObjectOnOff => Once(() => GameObjectOnOff(pieces)),
            TutorialEventTypes.OnClickButton => Once(() => OnClickButton(eventData.Value)),
            TutorialEventTypes.InputMask => CoInputMask(pieces, firstRealm, arg),
            TutorialEventTypes.AddItem => Once(() => AddItem(pieces, arg)),
            TutorialEventTypes.RunScript => Once(() => RunScriptStep(eventData.Value, pieces)),
            TutorialEventTypes.PlayCinema => CoPlayCinema(eventData.Value.ToInt32(-1)),
            TutorialEventTypes.StopEventSystem => CoStopEventSystem(eventData.Value.ToInt32(-1)),
            TutorialEventTypes.IsAutoEquiped => Once(() => IsAutoEquiped(eventData, pieces)),
            TutorialEventTypes.ShowPopup_ContentsOpen => CoShowContentsOpen(pieces),
            TutorialEventTypes.Wait_TriggerUIOpen => CoWaitTriggerUIOpen(eventData.Value, arg),
            TutorialEventTypes.Wait_HasOpendUI => CoWaitHasOpenedUI(pieces, arg),
            TutorialEventTypes.Sound_PlayByKey => Once(() => PlaySoundByKey(pieces)),
            TutorialEventTypes.Sound_BGMVolumeDown => Once(() => BgmVolumeDown(eventData.Value)),
            TutorialEventTypes.SwitchByCharacter => Once(() => SwitchByCharacter(eventData, pieces)),
            _ => CoSceneStep(eventData, pieces),
        };
    }

    /// <summary>
    /// The yield break makes this an iterator, so the run gets an enumerator that ends on its first
    /// step rather than a null.
    /// </summary>
    private static IEnumerator Skip()
    {
        yield break;
    }

    /// <summary>
    /// Suspends once and ends when it is stepped again, so whatever follows runs one step later.
    /// </summary>
    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    /// <summary>A step that ends in the frame it starts.</summary>
    private static IEnumerator Once(Action action)
    {
        // Runs on the first step of the enumerator, not when Once is called, so the action sees
        // the state the earlier steps left behind.
        action();
        yield break;
    }

    /// <summary>
    /// Reads a pair of values that starts at first: the first realm takes pieces[first], others the
    /// one after it. A row without the second value serves both realms: with first 0, one piece
    /// gives pieces[0] to everybody, while two give pieces[1] to the second realm. The caller must
    /// make sure that pieces[first] exists.
    /// </summary>
    private static string ByRealm(string[] pieces, int first, bool firstRealm) => firstRealm || pieces.Length <= first + 1 ? pieces[first] : pieces[first + 1];

    /// <summary>
    /// Switches the player's input by activating or deactivating the event systems carried in the
    /// args; steps that wait for the player turn it on and must turn it off again before they end.
    /// </summary>
    private void SwitchUi(TutorialEventArgs arg, bool on) => SetActive(arg.EventSystems, on);

    private IEnumerator CoSay(string[] pieces, bool firstRealm, TutorialEventArgs arg)
    {
        var row = EventSayDataTable.instance.Get(ByRealm(pieces, 0, firstRealm).ToInt32(-1));
        if (row is null)
            yield break;
        var talks = EventSayManager.instance;
        var done = false;
        // A movie row plays the group in SayParam instead of opening a talk window. Input stays as
        // it was, since the step waits for the movie and not for the player.
        if (row.SayType == EventSayData.SAY_TYPE.MOVIESCENE)
        {
            var movies = MovieSceneManager.instance;
            if (!movies.IsAlive())
                yield break;
            // The group number is ignored, so a completion of whichever group ends this step.
            void Completed(int _)
            {
                ClearEventQueue();
                done = true;
                movies!.OnMovieSceneComplete -= Completed;
            }
            // Attached before the movie starts, so a completion raised inside PlayMoveScene is not
            // missed.
            movies!.OnMovieSceneComplete += Completed;
            // A group already played in this scene plays no more and sends no completion: the step goes on at once.
            if (!movies.PlayMoveScene(row.SayParam))
            {
                movies.OnMovieSceneComplete -= Completed;
                yield break;
            }
            // The flag is handed over as a delegate because an iterator cannot take a ref
            // parameter. Yielding the inner enumerator relies on the runner finishing it before it
            // resumes this one.
            yield return WaitForCompletion(movies, row.SayParam, () => done, Completed);
            yield break;
        }
        // Only the two screen sizes have a window; another say type, or a missing manager, leaves
        // null and the step ends without showing anything.
        UI_EventSay? window = row.SayType switch
        {
            EventSayData.SAY_TYPE.SMALLSCREEN => talks.IsAlive() ? talks!.UIQuestTalkMin : null,
            EventSayData.SAY_TYPE.FULLSCREEN => talks.IsAlive() ? talks!.UIQuestTalkMax : null,
            _ => null,
        };
        if (!window.IsAlive())
            yield break;
        var ui = UIManager.instance;
        var frame = window!.uiFrame;
        // The frame is lifted to the tutorial layer for the length of the talk, and Closed puts it
        // back with the one-argument SetLayer. The sibling order is refreshed after each change of
        // layer.
        if (ui.IsAlive() && frame.IsAlive())
        {
            ui!.SetLayer(frame!, UIFrame.Layer.Tutorial, UIFrame.SubLayer.NONE);
            ui.UpdateSibling(frame!);
        }
        void Closed()
        {
            // Input goes off before the queue is emptied, so no new press can arrive between the
            // two and carry over into the next step.
            SwitchUi(arg, false);
            ClearEventQueue();
            done = true;
            window.OnCloseEvent -= Closed;
            if (ui.IsAlive() && frame.IsAlive())
            {
                ui!.SetLayer(frame!);
                ui.UpdateSibling(frame!);
            }
        }
        window.Open();
        window.SetData(row);
        window.OnCloseEvent += Closed;
        // Input comes on last, when the handler is already attached, so the player cannot close
        // the window before the step listens for it.
        SwitchUi(arg, true);
        while (!done)
            yield return new WaitSeconds(POLL_SECONDS);
    }

    private IEnumerator CoConfirmPopup(string[] pieces, TutorialEventArgs arg)
    {
        var box = UI_NMessageBox.ShowOkCancel(pieces[0], pieces[1]);
        if (!box.IsAlive())
            yield break;
        var done = false;
        var cancelled = false;
        void Answer(bool ok)
        {
            // Whichever button is pressed, both handlers come off, so the box keeps no reference
            // to this step through the button that was not used.
            SwitchUi(arg, false);
            ClearEventQueue();
            cancelled = !ok;
            done = true;
            box!.OnOK -= Ok;
            box.OnCancel -= Cancel;
        }
        void Ok() => Answer(true);
        void Cancel() => Answer(false);
        box!.OnOK += Ok;
        box.OnCancel += Cancel;
        SwitchUi(arg, true);
        while (!done)
            yield return new WaitSeconds(POLL_SECONDS);
        // Written for both answers: OK sets Cancel to false even if it was true before. When no
        // box could be shown the step has already ended and Cancel keeps its value.
        arg.Cancel = cancelled;
    }

    private static IEnumerator CoMoveScene()
    {
        var scenes = SceneManager.instance;
        var done = false;
        // The first scene load reported after subscribing ends the wait; the scene itself is not
        // compared with the one asked for.
        void Loaded(SceneData _)
        {
            done = true;
            scenes!.UnsubscribeSceneLoaded(Loaded);
        }
        if (scenes.IsAlive())
            scenes!.SubscribeSceneLoaded(Loaded);
        // Sends the player to the last map stored in the account, or to scene 0 when there is no
        // account data. The handler is attached first, so a load reported during this call still
        // counts.
        GameApp.LoadFieldBySceneID(UserDataStorage.AccountInfo.Value?.LastMapIndex ?? 0);
        while (!done)
            yield return new WaitSeconds(POLL_SECONDS);
    }

    /// <summary>An active scene object of that name, else one below the screens' root, inactive ones included.</summary>
    private static SceneObject? FindUiOrScene(string name)
    {
        var found = SceneObject.Find(name);
        if (found.IsAlive())
            return found;
        if (UIManager.instance.IsAlive())
        {
            found = UIManager.instance.SceneObject.FindObject(name);
            if (found.IsAlive())
                return found;
        }
        return null;
    }

    /// <summary>
    /// Needs two pieces, the object's name and its state: "1" shows the object and other text hides
    /// it. A name that is found nowhere changes nothing.
    /// </summary>
    private static void GameObjectOnOff(string[] pieces)
    {
        var target = FindUiOrScene(pieces[0]);
        if (!target.IsAlive())
        {
            // Third place to look, after the active scene objects and the screens' root: the
            // children of the object named Walls.
            var walls = SceneObject.Find("Walls");
            target = walls.IsAlive() ? walls!.FindObject(pieces[0]) : null;
        }
        if (target.IsAlive())
            target!.SetActive(pieces[1] == "1");
    }

    private static void OnClickButton(string name)
    {
        var target = SceneObject.Find(name);
        var button = target.IsAlive() ? target!.GetComponent<Button>() : null;
        // Calls the click handlers directly instead of sending a press through the event system,
        // so the step works while the player's input is off.
        if (button.IsAlive())
            button!.OnClick.Invoke();
    }

    private IEnumerator CoInputMask(string[] pieces, bool firstRealm, TutorialEventArgs arg)
    {
        var sounds = SoundManager.instance;
        // Pieces 0 and 1 are the mask groups per realm, pieces 2 and 3 the sound keys. With "10",
        // "11", "a", "b" the second realm gets mask 11 and sound b. Shorter rows play no sound of
        // their own.
        if (pieces.Length >= 4)
        {
            // Remembered before the manager is checked, because the close handler and
            // tutorial_Completed stop the sound by this key. The sound is requested before the
            // mask rows are looked up, so it is also requested when the group turns out to be
            // empty.
            m_LastUsedSoundKey = ByRealm(pieces, 2, firstRealm);
            if (sounds.IsAlive())
                sounds!.PlayUISoundByKey(m_LastUsedSoundKey, 0.5f, false, null, LOAD_PRIORITY.SOUND);
        }
        var rows = TutorialDataTable.instance.GetTutorialEventInputMaskItemsFromPool(ByRealm(pieces, 0, firstRealm).ToInt32(-1));
        if (rows.Count == 0)
            yield break;
        var mask = UIManager.instance.IsAlive() ? UIManager.instance.New<UI_InputMask>() : null;
        if (!mask.IsAlive())
            yield break;
        var done = false;
        void Closed(UI_InputMask.ClosedEventArgs e)
        {
            // Passes on whether the mask was cancelled, so the run can read it from the args once
            // the step has ended.
            arg.Cancel = e.Cancel;
            SwitchUi(arg, false);
            ClearEventQueue();
            // The key may come from an earlier step when this row has fewer than four pieces, so
            // closing the mask also stops a sound that an earlier PlaySoundByKey started.
            if (!string.IsNullOrEmpty(m_LastUsedSoundKey) && SoundManager.instance.IsAlive())
                SoundManager.instance.StopUI(m_LastUsedSoundKey, 0.5f);
            done = true;
            mask!.OnClosed -= Closed;
        }
        mask!.ShowMask(rows);
        mask.OnClosed += Closed;
        SwitchUi(arg, true);
        while (!done)
            yield return new WaitSeconds(POLL_SECONDS);
        // Up to one poll interval passes between the close and this line; emptying the queue again
        // drops the events that gathered in that time.
        ClearEventQueue();
    }

    /// <summary>Hands over, row by row, the rewards of a package that the server granted and the run held back.</summary>
    private static void AddItem(string[] pieces, TutorialEventArgs arg)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // Without a character the class index is 0, and the filter below then keeps only the rows
        // open to all classes, those whose AllowCharIndex is 0.
        var classIndex = character?.CharacterTableIndex ?? 0;
        var rows = RewardDataTable.instance.GetRewardPackageDatas(pieces[0].ToInt32(-1)) ?? [];
        var account = UserDataStorage.AccountInfo.Value;
        foreach (var row in rows.Where(row => row.AllowCharIndex == 0 || row.AllowCharIndex == classIndex))
        {
            switch (row.RewardType)
            {
                case E_REWARD_TYPE.ITEM:
                    // An item the run does not hold ends the whole hand-over: later rows of the
                    // package are skipped, while what was already given stays given.
                    if (!HandOverItem(arg, row.RewardRefIndex))
                        return;
                    break;
                case E_REWARD_TYPE.REWARD_CHARACTER_ITEM:
                    // The row names a per-class table entry, not an item; a missing entry gives -1
                    // as the item index.
                    var itemIndex = RewardDataTable.instance.GetRewardCharacterItemData(row.RewardRefIndex)?.GetItemIndex(classIndex) ?? -1;
                    if (!HandOverItem(arg, itemIndex))
                        return;
                    break;
                case E_REWARD_TYPE.COIN:
                    // Take runs before the account is changed, so a shortage throws with this
                    // currency still untouched on both sides. The other currency cases keep the
                    // same order.
                    arg.m_TempCoin = Take(arg.m_TempCoin, row.RewardAmount, "coin");
                    account?.AddCoin(row.RewardAmount);
                    break;
                case E_REWARD_TYPE.CHAR_CASH:
                    arg.m_TempCash = Take(arg.m_TempCash, row.RewardAmount, "Cash");
                    account?.AddCash(row.RewardAmount);
                    break;
                case E_REWARD_TYPE.OPAL:
                    arg.m_TempOpal = Take(arg.m_TempOpal, row.RewardAmount, "Opal");
                    // UpdateOpal is given the new total, whereas the other currencies are given
                    // the amount to add: 40 owned plus a reward of 10 passes 50. Without a
                    // selected realm the total starts from 0.
                    account?.UpdateOpal((account.SelectedRealm?.Opal ?? 0) + row.RewardAmount);
                    break;
                case E_REWARD_TYPE.HONOR:
                    arg.m_TempHonor = Take(arg.m_TempHonor, row.RewardAmount, "Honor");
                    account?.AddHonor(row.RewardAmount);
                    break;
            }
        }
    }

    /// <summary>
    /// Returns what is still held back after a payment: 500 held and 300 paid leaves 200, and an
    /// equal amount leaves 0. With 200 held and 300 asked it throws, so the held-back amount is
    /// never driven negative by a shortage.
    /// </summary>
    private static long Take(long heldBack, int amount, string what) =>
        heldBack < amount ? throw new InvalidOperationException(TEXT_REWARD_SHORT + what) : heldBack - amount;

    /// <summary>Puts the held-back item of that index into the bag, pinned first; false when the run holds none.</summary>
    private static bool HandOverItem(TutorialEventArgs arg, int itemIndex)
    {
        var position = arg.GetTempItemIndex(itemIndex);
        if (position < 0)
            return false;
        var item = arg.GetTempItem(position);
        // Removed from the run as it goes into the bag, so a second row with the same item index
        // cannot hand over this entry again.
        arg.RemoveTempItem(position);
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        inventory.UpdateInvenItem(item);
        // The sorting already in use is kept and set again after the pin has changed; a comparer
        // that cannot pin is kept as it is, and the item then takes its ordinary place. Only when
        // there is no sorting does a descending grade order with the pin take over.
        if (inventory.SortingFilter.Comparer is { } comparer)
        {
            if (comparer is IItemComparer_ForceFirstItem pinned)
                pinned.FirstItemSerial = item.i64ItemSerial;
            inventory.SetFilterComparer(comparer, true);
        }
        else
        {
            var byGrade = new ItemComparer_SortByGrade(ItemComparerBase.OrderType.DESC) { FirstItemSerial = item.i64ItemSerial };
            inventory.SetFilterComparer(byGrade, true);
        }
        // The inventory object was changed in place and not replaced, so its listeners have to be
        // told explicitly.
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        return true;
    }

    private void RunScriptStep(string value, string[] pieces)
    {
        // With two or more pieces the first is the script and the rest are its arguments: "open",
        // "a", "b" runs open with a and b. Otherwise the unsplit value is the script and the
        // arguments are null.
        if (pieces.Length >= 2)
            RunScript(pieces[0], pieces[1..]);
        else
            RunScript(value, null);
    }

    private static IEnumerator CoPlayCinema(int group)
    {
        var movies = MovieSceneManager.instance;
        if (!movies.IsAlive())
            yield break;
        var done = false;
        void Completed(int _)
        {
            ClearEventQueue();
            done = true;
            movies!.OnMovieSceneComplete -= Completed;
        }
        // Same order as in CoSay: listen first, then play, and take the handler off again if the
        // group does not start.
        movies!.OnMovieSceneComplete += Completed;
        // A group already played in this scene sends no completion: nothing is left to wait for.
        if (!movies.PlayMoveScene(group))
        {
            movies.OnMovieSceneComplete -= Completed;
            yield break;
        }
        yield return WaitForCompletion(movies, group, () => done, Completed);
    }

    /// <summary>
    /// Polls until the completion handler has run, or until the group no longer owes a completion (it never started,
    /// or a forced end dropped it); then the handler is taken off and the pending input is emptied as on completion.
    /// </summary>
    private static IEnumerator WaitForCompletion(MovieSceneManager movies, int group, Func<bool> done, Action<int> completed)
    {
        // The flag is looked at first, so after a normal completion the loop ends without
        // repeating the clean-up the handler has done.
        while (!done())
        {
            // Not done and not pending means that no completion will come; without this check the
            // tutorial would wait forever. A manager that is gone counts the same, and then there
            // is nothing to unsubscribe from.
            if (!movies.IsAlive() || !movies.IsMovieSceneGroupPending(group))
            {
                if (movies.IsAlive())
                    movies.OnMovieSceneComplete -= completed;
                ClearEventQueue();
                yield break;
            }
            yield return new WaitSeconds(POLL_SECONDS);
        }
    }

    private static IEnumerator CoStopEventSystem(int milliseconds)
    {
        // Only waits; input stays as the previous step left it. 1500 gives 1.5 seconds, and
        // negative values, the -1 fallback included, become 0.
        yield return new WaitSeconds(Math.Max(0, milliseconds) / 1000f);
    }

    private static void IsAutoEquiped(TutorialEventData row, string[] pieces)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var account = UserDataStorage.AccountInfo.Value;
        var better = false;
        if (character is not null && account is not null)
        {
            // The array is indexed by equipment slot, with the same numbers
            // GetInvenItemBySlotIndex takes, so the two sides can be compared slot by slot.
            var best = UserDataStorage.ItemInventoryInfo.Value.GetInventory(account.SelectedCharacterNumber).GetBestItemDataSet();
            for (var slot = 0; slot < best.Length; slot++)
            {
                // A slot for which nothing fits has nothing better to offer.
                if (best[slot] is not { } item || item.Serial == 0)
                    continue;
                // Serials identify single items, so a different serial means the best item for
                // this slot is not the one being worn. One such slot decides the branch.
                if (item.Serial != character.GetInvenItemBySlotIndex(slot).i64ItemSerial)
                {
                    better = true;
                    break;
                }
            }
        }
        // Piece 1 is the next step when something better exists, piece 0 when not, which includes
        // a missing character or account. The choice is written into the row, so NextEventIndex
        // must be read after this step has run.
        row.NextEventIndex = pieces[better ? 1 : 0].ToInt32(-1);
    }

    private static IEnumerator CoShowContentsOpen(string[] pieces)
    {
        var ui = UIManager.instance;
        var message = ui.IsAlive() ? ui!.New<UI_ContentsOpen_Message>() : null;
        if (!message.IsAlive())
            yield break;
        message!.UpdateView(pieces[0], pieces[1], pieces[2], pieces[3] == "1");
        var done = false;
        var group = message.CanvasGroup;
        // Without a canvas group the message cannot fade and the sequence below could not remove
        // it, so the window is deleted here.
        if (!group.IsAlive())
        {
            ui!.Delete(message.UiFrame);
            yield break;
        }
        // The message fades in for 0.1 s, stays 3.5 s and fades out for 0.1 s, about 3.7 s in all;
        // the callback then deletes it and releases the wait.
        Tweens.Sequence()
            .Append(group!.DOFade(1f, 0.1f))
            .AppendInterval(3.5f)
            .Append(group.DOFade(0.1f, 0.1f))
            .AppendCallback(() =>
            {
                // The manager is looked up anew because this runs seconds later, when the one
                // captured above may be gone.
                if (UIManager.instance.IsAlive())
                    UIManager.instance.Delete(message.UiFrame);
                done = true;
            });
        while (!done)
            yield return new WaitSeconds(POLL_SECONDS);
    }

    private IEnumerator CoWaitTriggerUIOpen(string uiName, TutorialEventArgs arg)
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            yield break;
        var done = false;
        void Opened(string name)
        {
            // Waits for the opening event of exactly this name; other screens may open meanwhile.
            // A screen that was already open before the step does not count, since only new events
            // are heard.
            if (name != uiName)
                return;
            // Input goes off as soon as the screen opens, so the player cannot act in it before
            // the next step begins.
            SwitchUi(arg, false);
            ui!.OnOpenUi -= Opened;
            done = true;
        }
        ui!.OnOpenUi += Opened;
        SwitchUi(arg, true);
        while (!done)
            yield return new WaitSeconds(POLL_SECONDS);
    }

    private IEnumerator CoWaitHasOpenedUI(string[] names, TutorialEventArgs arg)
    {
        // Input stays on through both waits, since the player has to be able to close the screens.
        SwitchUi(arg, true);
        // A tutorial started by a page's opening may get here before the page's screen has loaded: the floor is
        // held from then on, not given up because the screen is not there yet.
        while (!AnyOpen(names) && AnyLoading(names))
            yield return new WaitSeconds(POLL_SECONDS);
        // Ends when none of the named screens is open: with A and B open, closing A alone keeps
        // the step waiting. If none was open or loading to begin with, both loops are passed and
        // the step ends at once.
        while (AnyOpen(names))
            yield return new WaitSeconds(POLL_SECONDS);
        SwitchUi(arg, false);
    }

    private static bool AnyLoading(string[] names)
    {
        var ui = UIManager.instance;
        // Without a UI manager nothing counts as loading, which lets the first wait in
        // CoWaitHasOpenedUI end.
        return ui.IsAlive() && names.Any(ui!.IsLoading);
    }

    private static bool AnyOpen(string[] names)
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return false;
        foreach (var name in names)
        {
            var found = ui!.Transform.FindInChildren(name);
            // A closed screen may still exist as an inactive object, so finding it is not enough.
            // The object's own flag is tested, not that of its parents.
            if (found.IsAlive() && found!.SceneObject.ActiveSelf)
                return true;
        }
        return false;
    }

    private void PlaySoundByKey(string[] pieces)
    {
        // Kept even if no manager is there to play it; tutorial_Completed and the input mask use
        // this key to stop the sound later.
        m_LastUsedSoundKey = pieces[0];
        // The second piece is an optional delay; without it the sound is requested with no delay.
        var delay = pieces.Length > 1 ? pieces[1].ToFloat() : 0f;
        if (SoundManager.instance.IsAlive())
            SoundManager.instance.PlayUISoundByKey(m_LastUsedSoundKey, delay, false, null, LOAD_PRIORITY.SOUND);
    }

    private static void BgmVolumeDown(string value)
    {
        // True selects the VOX mix and false the default one. The choice outlasts the step: a
        // later row can undo it, and tutorial_Completed returns to the default when no further
        // tutorial is chained.
        if (SoundManager.instance.IsAlive())
            SoundManager.instance.ChangeSnapshot(value.ToBool() ? SoundManager.SnapshotType.VOX : SoundManager.SnapshotType.Default, 0.5f);
    }

    /// <summary>The next step for each class: Warrior, Archer, Mage, Guardian, Titan, Blader.</summary>
    private static readonly int[] s_classIds = [1000110, 1000002, 1000003, 1000004, 1000005, 1000006];

    private static void SwitchByCharacter(TutorialEventData row, string[] pieces)
    {
        var player = CharacterManager.Player;
        var id = player.IsAlive() ? player!.LivingData?.ID ?? 0 : 0;
        // The position in s_classIds is the position in the row: id 1000003 is at slot 2 and takes
        // pieces[2]. The order of that array is therefore tied to the table's data. An unknown id
        // or a missing player gives slot -1 and next step 0.
        var slot = Array.IndexOf(s_classIds, id);
        row.NextEventIndex = slot < 0 ? 0 : pieces[slot].ToInt32(-1);
    }
}
