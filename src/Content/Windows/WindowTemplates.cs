namespace Content.Windows;

/// <summary>Registers the modal window templates that scenes load by name.</summary>
public static class WindowTemplates
{
    public static void Register()
    {
        ConfigWindowTemplate.Register();
        LoadWindowTemplate.Register();
        LegalWindowTemplate.Register();
    }
}
