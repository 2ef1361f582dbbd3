namespace BrainGames.Platform.UI;

/// <summary>Called when the pointer goes down on this object's rectangle.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>Called when a press on this object starts moving.</summary>
public interface IDragBeginHandler { void OnDragBegin(PointerEvent e); }

/// <summary>Called on every frame the dragged pointer moves; the event carries the movement in screen pixels.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }

/// <summary>Called when the pointer is released after a drag.</summary>
public interface IDragEndHandler { void OnDragEnd(PointerEvent e); }

/// <summary>Called once per frame while a pointer pressed on this object's box collider is held.</summary>
public interface IPointerHeldHandler { void OnPointerHeld(); }
