namespace Haymaker.Core;

// Delegates compare equal when they name the same target and method, so a listener can be removed
// with a freshly built callback: exactly what subscribe-on-enable, unsubscribe-on-disable needs.
public delegate void Callback();

public delegate void Callback<in T>(T arg);

public delegate void Callback<in T, in TU>(T arg1, TU arg2);
