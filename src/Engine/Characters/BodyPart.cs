namespace Engine.Characters;

/// <summary>Which colour of a <see cref="CharacterLook"/> a part of the figure wears.</summary>
public enum BodyPart { Skin, Shirt, Pants, Shoes, Hair, Eyes }
