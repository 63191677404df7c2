namespace Runtime.Ui.Text;

/// <summary>The weights a font family is offered in.</summary>
public enum FontWeight
{
    Regular,
    Bold,
}
