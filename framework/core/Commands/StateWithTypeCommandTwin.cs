namespace Orvalis.States;

/// <summary>The same shape as the core one, kept for code written against this namespace.</summary>
public class StateWithTypeCommand<T> : Orvalis.Core.StateWithTypeCommand<T> where T : class;
