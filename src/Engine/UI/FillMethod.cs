namespace Engine.UI;

/// <summary>How an image shows only a part of itself by its fill amount.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }
