namespace Platform.Events;

/// <summary>A call without arguments, as UI events run it.</summary>
public delegate void UIAction();
