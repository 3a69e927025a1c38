/*
 * Routes pointer events to listeners held in a list of entries, one event kind per entry.
 * EventDispatch first asks Handles whether an entry exists for the handler interface being
 * delivered; only then does it call the matching On method, which passes its kind to Fire. Both
 * read the same Triggers list at the time of each event, so adding or removing entries changes
 * what the object accepts from then on.
 */
namespace PuzzleMuseum.Engine;

/// <summary>
/// A new kind also needs its handler interface on EventTrigger, a method that calls Fire and a
/// branch in KindOf.
/// </summary>
public enum EventTriggerType { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, InitializePotentialDrag, BeginDrag, Drag, EndDrag }

/// <summary>
/// Calls listeners for chosen pointer events of its object. It takes only the kinds it has
/// entries for: the others still reach its parents (a press trigger inside a scroll view does
/// not stop the view from dragging).
/// </summary>
public sealed class EventTrigger : Behaviour, ISelectiveHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public sealed class Entry : ICopyRemapped
    {
        public EventTriggerType EventId;
        public UiEvent<PointerEventData> Callback = new();

        /// <summary>
        /// The copy gets its own Entry, so changing its EventId leaves the source alone; remap
        /// decides which callback it holds and must return the same event type, or the cast throws.
        /// </summary>
        object ICopyRemapped.CopyRemapped(Func<object?, object?> remap) =>
            new Entry { EventId = EventId, Callback = (UiEvent<PointerEventData>)remap(Callback)! };
    }

    /// <summary>
    /// An entry claims its event even with no listeners. EventSystem picks the drag object by
    /// IDragHandler, so a BeginDrag or EndDrag entry fires only if this object also handles Drag.
    /// </summary>
    public List<Entry> Triggers = new();

    /// <summary>Adds a listener for one kind of event.</summary>
    public void Add(EventTriggerType eventId, Action<PointerEventData> callback)
    {
        // The kinds run from 0 to 8, so a cast such as (EventTriggerType)9 throws here.
        if (!Enum.IsDefined(eventId)) throw new ArgumentOutOfRangeException(nameof(eventId), eventId, "unknown event kind");
        var entry = Triggers.Find(e => e.EventId == eventId);
        if (entry is null)
        {
            entry = new Entry { EventId = eventId };
            Triggers.Add(entry);
        }
        entry.Callback.AddListener(callback);
    }

    public void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public void OnInitializePotentialDrag(PointerEventData eventData) => Fire(EventTriggerType.InitializePotentialDrag, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);

    void Fire(EventTriggerType eventId, PointerEventData eventData)
    {
        // Entries sharing a kind all fire, in list order. Indexing lets a listener add entries
        // meanwhile, where foreach would throw.
        for (int i = 0; i < Triggers.Count; i++)
            if (Triggers[i].EventId == eventId) Triggers[i].Callback.Invoke(eventData);
    }

    bool ISelectiveHandler.Handles(Type handlerInterface)
    {
        // An unmapped interface gives null, which equals no EventId, so the answer is false.
        var eventId = KindOf(handlerInterface);
        for (int i = 0; i < Triggers.Count; i++)
            if (Triggers[i].EventId == eventId) return true;
        return false;
    }

    static EventTriggerType? KindOf(Type handler) =>
        handler == typeof(IPointerEnterHandler) ? EventTriggerType.PointerEnter
        : handler == typeof(IPointerExitHandler) ? EventTriggerType.PointerExit
        : handler == typeof(IPointerDownHandler) ? EventTriggerType.PointerDown
        : handler == typeof(IPointerUpHandler) ? EventTriggerType.PointerUp
        : handler == typeof(IPointerClickHandler) ? EventTriggerType.PointerClick
        : handler == typeof(IInitializePotentialDragHandler) ? EventTriggerType.InitializePotentialDrag
        : handler == typeof(IBeginDragHandler) ? EventTriggerType.BeginDrag
        : handler == typeof(IDragHandler) ? EventTriggerType.Drag
        : handler == typeof(IEndDragHandler) ? EventTriggerType.EndDrag
        : null;
}
