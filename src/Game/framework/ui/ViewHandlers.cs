namespace Game;

// Multicast like every handler here: subscribers compare equal when receiver and method are the same.

/// <summary>Reports a user action of a view or cell: an event name and its data.</summary>
public delegate void TypeEventHandler(string type, object? data);

/// <summary>Reports an action together with its sender.</summary>
public delegate void DataTypeEventHandler(string type, object? sender, object? data);

/// <summary>Closes an alert dialog: 1 for yes or confirm, 2 for no, cancel or close.</summary>
public delegate void CloseEventHandler(uint detail);

/// <summary>A change of an observable list: the row concerned, or the list itself when cleared.</summary>
public delegate void DataChangeHandler(object? data);
