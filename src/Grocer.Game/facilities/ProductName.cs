namespace Grocer.Game;

/// <summary>
/// The twenty kinds of goods. A value's name is also the tag of every unit of those goods and the
/// last part of its template path ("Prefabs/Product/" + name), so the names are case-sensitive
/// data ("Tomato" has a capital T).
/// </summary>
public enum ProductName
{
    /// <summary>Bread.</summary>
    bread = 0,

    /// <summary>Egg.</summary>
    egg = 1,

    /// <summary>A bag of flour.</summary>
    flourBag = 2,

    /// <summary>Milk.</summary>
    milk = 3,

    /// <summary>Tomato.</summary>
    Tomato = 4,

    /// <summary>Wheat.</summary>
    wheat = 5,

    /// <summary>Tomato sauce.</summary>
    tomatoSauce = 6,

    /// <summary>Coffee beans.</summary>
    coffee = 7,

    /// <summary>Carrot.</summary>
    carrot = 8,

    /// <summary>A bag of coffee.</summary>
    coffeeBag = 9,

    /// <summary>Green apple.</summary>
    appleGreen = 10,

    /// <summary>A box of juice.</summary>
    juiceBox = 11,

    /// <summary>A cup of coffee.</summary>
    coffeeCup = 12,

    /// <summary>Daisy.</summary>
    flower_Daisy = 13,

    /// <summary>Rose.</summary>
    flower_Rose = 14,

    /// <summary>Tulip.</summary>
    flower_Tulip = 15,

    /// <summary>A bouquet of flowers.</summary>
    flowerBouquet = 16,

    /// <summary>Orange juice.</summary>
    orangeJuice = 17,

    /// <summary>Orange.</summary>
    orange = 18,

    /// <summary>A slice of pizza.</summary>
    pizzaSlice = 19,
}
