namespace RavoView;

/// <summary>
/// The world's view templates, built in code and registered by path: the worker figures, goods and customer avatars
/// of every continent bundle, the cabin and shelf of every market bundle, and the customer of the game view.
/// </summary>
public static class RavoWorldTemplates
{
    /// <summary>Path of the customer template.</summary>
    public const string CustomerPath = "GameView/Customer";

    /// <summary>Path of the floor template.</summary>
    public const string WorkerViewPath = "GameView/RavoWorkerView";

    /// <summary>Registers every world template once per host scope (the customer template, registered last, tells).</summary>
    public static void RegisterAll()
    {
        if (Templates.IsRegistered(CustomerPath)) return;
        for (var a = 0; a < 4; a++)
        {
            var area = "bundles/area" + a.ToString(CultureInfo.InvariantCulture) + "/";
            for (var k = 0; k < 6; k++)
            {
                var theme = k;
                Templates.Register(area + "Worker" + k.ToString(CultureInfo.InvariantCulture), p => RavoWorldBuilders.BuildWorker(p, theme));
            }
            for (var c = 0; c < 5; c++)
            {
                var avatar = c;
                Templates.Register(area + "CustomerAvatar" + c.ToString(CultureInfo.InvariantCulture), p => RavoWorldBuilders.BuildAvatar(p, avatar));
            }
            Templates.Register(area + "Goods", RavoWorldBuilders.BuildGoods);
        }
        for (var m = 1; m <= 20; m++)
        {
            var city = "bundles/city" + m.ToString(CultureInfo.InvariantCulture) + "/";
            Templates.Register(city + "ElevatorObject", RavoWorldBuilders.BuildElevatorObject);
            var variant = m % 5 == 0 ? 5 : m % 2 == 0 ? 2 : 1;
            Templates.Register(city + "Shelf", p => RavoWorldBuilders.BuildShelf(p, variant));
        }
        Templates.Register(CustomerPath, RavoWorldBuilders.BuildCustomer);
        Templates.Register(WorkerViewPath, RavoWorldBuilders.BuildWorkerView);
    }

    /// <summary>A template of the current continent's bundle by name, or null.</summary>
    public static Template? AreaTemplate(string name)
    {
        RegisterAll();
        return Templates.Get("bundles/area" + RavoWorldSprites.AreaIndex.ToString(CultureInfo.InvariantCulture) + "/" + name);
    }

    /// <summary>A template of the current market's bundle by name, or null.</summary>
    public static Template? CityTemplate(string name)
    {
        RegisterAll();
        return Templates.Get("bundles/city" + RavoWorldSprites.MarketIndex.ToString(CultureInfo.InvariantCulture) + "/" + name);
    }

    /// <summary>A template of the game view by path, or null.</summary>
    public static Template? GameTemplate(string path)
    {
        RegisterAll();
        return Templates.Get(path);
    }
}
