// The item screens and widgets live in Ostrel.UI, and the item model and traffic call them by name.
global using Ostrel.UI;
