namespace CarrotMeadow.Desktop.Art;

public enum DishVessel { Glass, Bowl, Plate, Cup, Pot, Stand }

public enum DishForm
{
    Drink, Salad, Soup, Muffin, Stack, Cookies, Pie, Rolls, Mound, Noodles, Pudding, Toast, Pizza, Dumplings,
    Sticks, Scoops, Macarons, Waffle, Slice, Cake, Candy, Tea, Feast,
}

/// <summary>The look of one dish: what it is served in, the food's main and accent colours, a topping count and the food's form.</summary>
public sealed record DishLook(DishVessel Vessel, Rgb Food, Rgb Accent, int Toppings, bool Precious, DishForm Form);
