namespace Engine.Serialization;

/// <summary>Stores a member's value in a record; by reference so that struct records can be filled in place.</summary>
public delegate void MemberSetter<TRecord, in TValue>(ref TRecord record, TValue value);
